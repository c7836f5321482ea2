-- The room directory that room servers share. Everything that two servers could otherwise do at the
-- same moment (taking a room's last place, taking a room name, placing a new room) runs here as one
-- step, because Redis runs one script at a time.
--
-- ARGV[1] is the key prefix, ARGV[2] the command, ARGV[3] the calling server's id; the rest depends on
-- the command. Keys are built here from the prefix, so this suits one Redis server, not a cluster.
--
-- A room's hash: srv (holding server), name, max (0: no limit), members, taken (members plus live
-- tickets), open, visible, made (0 while the room waits on its server for its first arrival), req (the
-- room's settings, for the server that makes it), openset and tk (its keys in the open set and of its
-- tickets), and "l:" plus each listed whole-number property.

local P = ARGV[1]
local command = ARGV[2]
local me = ARGV[3]

local function now_ms()
  local t = redis.call('TIME')
  return tonumber(t[1]) * 1000 + math.floor(tonumber(t[2]) / 1000)
end

local function server_key(id) return P .. 'server:' .. id end
local function rooms_key(id) return P .. 'server:' .. id .. ':rooms' end
local function pending_key(id) return P .. 'server:' .. id .. ':pending' end

local alive_cache = {}
local function alive(id)
  if not id then return false end
  if alive_cache[id] == nil then alive_cache[id] = redis.call('EXISTS', server_key(id)) == 1 end
  return alive_cache[id]
end

-- A ticket not redeemed in time gives its place back.
local function purge_tickets(room_key, now)
  local tk = redis.call('HGET', room_key, 'tk')
  if not tk then return end
  local gone = redis.call('ZREMRANGEBYSCORE', tk, '-inf', now)
  if gone > 0 then redis.call('HINCRBY', room_key, 'taken', -gone) end
end

local function has_place(room_key)
  local r = redis.call('HMGET', room_key, 'max', 'taken')
  local max = tonumber(r[1]) or 0
  return max == 0 or (tonumber(r[2]) or 0) < max
end

-- Keeps the room in its lobby's open set exactly while a search may land in it.
local function refresh(room_key)
  local r = redis.call('HMGET', room_key, 'openset', 'name', 'open', 'visible')
  if not r[1] then return end
  if r[3] == '1' and r[4] == '1' and has_place(room_key) then
    redis.call('SADD', r[1], r[2])
  else
    redis.call('SREM', r[1], r[2])
  end
end

local function drop_room(room_key)
  local r = redis.call('HMGET', room_key, 'openset', 'name', 'tk', 'srv')
  if r[1] then redis.call('SREM', r[1], r[2]) end
  if r[3] then redis.call('DEL', r[3]) end
  if r[4] then
    redis.call('SREM', rooms_key(r[4]), room_key)
    redis.call('SREM', pending_key(r[4]), room_key)
  end
  redis.call('DEL', room_key)
end

local function compare(a, op, b)
  if op == '=' then return a == b end
  if op == '<>' or op == '!=' then return a ~= b end
  if op == '<' then return a < b end
  if op == '<=' then return a <= b end
  if op == '>' then return a > b end
  if op == '>=' then return a >= b end
  return false
end

-- The filter comes compiled to postfix: "name op number" comparisons and the words & | !.
local function matches(room_key, program)
  local stack = {}
  local i = 1
  while i <= #program do
    local t = program[i]
    if t == '&' or t == '|' then
      local b = table.remove(stack)
      local a = table.remove(stack)
      if t == '&' then stack[#stack + 1] = a and b else stack[#stack + 1] = a or b end
    elseif t == '!' then
      stack[#stack] = not stack[#stack]
    else
      local value = tonumber(redis.call('HGET', room_key, 'l:' .. t) or '')
      stack[#stack + 1] = value ~= nil and compare(value, program[i + 1], tonumber(program[i + 2]))
      i = i + 2
    end
    i = i + 1
  end
  return #stack == 0 or stack[1]
end

local function words(text)
  local list = {}
  for w in string.gmatch(text, '%S+') do list[#list + 1] = w end
  return list
end

-- Takes one place; a room held by another server hands the caller a ticket to redeem there. A room
-- placed on the caller and not made yet comes with its settings: the caller makes it now.
local function take(room_key, world, ticket, ticket_ms, now)
  local r = redis.call('HMGET', room_key, 'srv', 'name', 'tk', 'made', 'req')
  redis.call('HINCRBY', room_key, 'taken', 1)
  local settings = ''
  if r[1] == me and r[4] == '0' then
    redis.call('HSET', room_key, 'made', '1')
    redis.call('SREM', pending_key(me), room_key)
    settings = r[5]
  elseif r[1] ~= me then
    redis.call('ZADD', r[3], now + ticket_ms, ticket)
    local ticket_key = P .. 'ticket:' .. ticket
    redis.call('HSET', ticket_key, 'room', room_key, 'srv', r[1], 'world', world, 'name', r[2])
    redis.call('PEXPIRE', ticket_key, ticket_ms)
  end
  refresh(room_key)
  local s = redis.call('HMGET', server_key(r[1]), 'host', 'port')
  return { 'ok', r[2], r[1], s[1] or '', s[2] or '0', settings }
end

-- The live server with the least load; the caller itself on a tie, which spares the client a hand-off.
local function least_loaded()
  local servers = redis.call('ZRANGE', P .. 'servers', 0, -1, 'WITHSCORES')
  local best, best_load = nil, nil
  for i = 1, #servers, 2 do
    local id, load = servers[i], tonumber(servers[i + 1])
    if alive(id) and (best_load == nil or load < best_load or (load == best_load and id == me)) then
      best, best_load = id, load
    end
  end
  return best
end

local function place_random(world, openset, room_prefix, expected_max, program, seed, ticket, ticket_ms, now)
  local found = {}
  for _, name in ipairs(redis.call('SMEMBERS', openset)) do
    local room_key = room_prefix .. name
    local r = redis.call('HMGET', room_key, 'srv', 'max')
    if not r[1] then
      redis.call('SREM', openset, name)
    elseif alive(r[1]) and (expected_max == 0 or tonumber(r[2]) == expected_max) then
      purge_tickets(room_key, now)
      refresh(room_key)
      if has_place(room_key) and matches(room_key, program) then found[#found + 1] = room_key end
    end
  end
  if #found == 0 then return nil end
  return take(found[(seed % #found) + 1], world, ticket, ticket_ms, now)
end

local function place_by_name(room_key, world, ticket, ticket_ms, now)
  local r = redis.call('HMGET', room_key, 'srv', 'open')
  if not r[1] or not alive(r[1]) then return { 'notfound' } end
  if r[2] ~= '1' then return { 'closed' } end
  purge_tickets(room_key, now)
  if not has_place(room_key) then return { 'full' } end
  return take(room_key, world, ticket, ticket_ms, now)
end

-- Failed joins by name of one address, from every server: the times of its failures inside the window,
-- so a cluster of servers allows an address no more guesses at friend codes than one server does.
local function failures(key, now, window_ms)
  redis.call('ZREMRANGEBYSCORE', key, '-inf', now - window_ms)
  return redis.call('ZCARD', key)
end

-- ARGV 13 the address's failure key, 14 the failures allowed in the window, 15 the window in ms; the
-- request's ticket id names the failure, so two at the same millisecond both count.
local function join_by_name(room_key, world, ticket, ticket_ms, now)
  local key, limit, window_ms = ARGV[13], tonumber(ARGV[14]), tonumber(ARGV[15])
  if failures(key, now, window_ms) >= limit then return { 'blocked' } end
  local result = place_by_name(room_key, world, ticket, ticket_ms, now)
  if result[1] ~= 'ok' then
    redis.call('ZADD', key, now, ticket)
    redis.call('PEXPIRE', key, window_ms)
  end
  return result
end

-- ARGV from 13: max, open, visible, settings, then pairs of listed name and value.
local function create(room_key, name, openset, world, ticket, ticket_ms, now)
  local holder = redis.call('HGET', room_key, 'srv')
  if holder and alive(holder) then return { 'exists' } end
  if holder then drop_room(room_key) end
  local target = least_loaded()
  if not target then return { 'noserver' } end
  local tk = P .. 'tickets:' .. string.sub(room_key, #P + 6)
  redis.call('HSET', room_key, 'srv', target, 'name', name, 'max', ARGV[13], 'members', 0, 'taken', 0,
    'open', ARGV[14], 'visible', ARGV[15], 'req', ARGV[16], 'openset', openset, 'tk', tk,
    'made', target == me and '1' or '0')
  for i = 17, #ARGV, 2 do redis.call('HSET', room_key, 'l:' .. ARGV[i], ARGV[i + 1]) end
  redis.call('SADD', rooms_key(target), room_key)
  if target ~= me then redis.call('SADD', pending_key(target), room_key) end
  redis.call('ZINCRBY', P .. 'servers', 1, target)
  return take(room_key, world, ticket, ticket_ms, now)
end

-- ARGV: 4 mode (random, name, create, random-or-create), 5 world, 6 room key prefix of the world,
-- 7 open set of the lobby, 8 room name, 9 expected maximum, 10 filter, 11 seed, 12 ticket id and
-- lifetime as "id ms".
local function place()
  local now = now_ms()
  local mode, world, room_prefix, openset, name = ARGV[4], ARGV[5], ARGV[6], ARGV[7], ARGV[8]
  local ticket_parts = words(ARGV[12])
  local ticket, ticket_ms = ticket_parts[1], tonumber(ticket_parts[2])
  if mode == 'name' then return join_by_name(room_prefix .. name, world, ticket, ticket_ms, now) end
  if mode == 'create' then return create(room_prefix .. name, name, openset, world, ticket, ticket_ms, now) end
  local placed = place_random(world, openset, room_prefix, tonumber(ARGV[9]), words(ARGV[10]), tonumber(ARGV[11]), ticket, ticket_ms, now)
  if placed then return placed end
  if mode == 'random' then return { 'nomatch' } end
  return create(room_prefix .. name, name, openset, world, ticket, ticket_ms, now)
end

-- ARGV: 4 ticket, 5 world of the redeeming client.
local function redeem()
  local ticket_key = P .. 'ticket:' .. ARGV[4]
  local t = redis.call('HMGET', ticket_key, 'room', 'srv', 'world', 'name')
  if not t[1] then return { 'expired' } end
  if t[2] ~= me or t[3] ~= ARGV[5] then return { 'wrong' } end
  redis.call('DEL', ticket_key)
  local room_key = t[1]
  local r = redis.call('HMGET', room_key, 'tk', 'made', 'req')
  if not r[1] then return { 'gone' } end
  local expiry = redis.call('ZSCORE', r[1], ARGV[4])
  if not expiry then return { 'expired' } end
  redis.call('ZREM', r[1], ARGV[4])
  if tonumber(expiry) < now_ms() then
    redis.call('HINCRBY', room_key, 'taken', -1)
    refresh(room_key)
    return { 'expired' }
  end
  -- The place stays taken: from here on the holder counts the arrival among its members.
  if r[2] == '0' then
    redis.call('HSET', room_key, 'made', '1')
    redis.call('SREM', pending_key(me), room_key)
    return { 'create', t[4], r[3] }
  end
  return { 'join', t[4] }
end

-- ARGV: 4 room key, 5 name, 6 max, 7 members, 8 open, 9 visible, 10 open set, then listed pairs.
-- The holder's word on its room; a name another server took meanwhile stays that server's.
local function publish()
  local room_key = ARGV[4]
  local holder = redis.call('HGET', room_key, 'srv')
  if holder and holder ~= me and alive(holder) then return 0 end
  if holder and holder ~= me then drop_room(room_key) end
  local tk = P .. 'tickets:' .. string.sub(room_key, #P + 6)
  purge_tickets(room_key, now_ms())
  redis.call('HSET', room_key, 'srv', me, 'name', ARGV[5], 'max', ARGV[6], 'members', ARGV[7],
    'taken', tonumber(ARGV[7]) + redis.call('ZCARD', tk), 'open', ARGV[8], 'visible', ARGV[9],
    'openset', ARGV[10], 'tk', tk, 'made', '1')
  for i = 11, #ARGV, 2 do redis.call('HSET', room_key, 'l:' .. ARGV[i], ARGV[i + 1]) end
  redis.call('SADD', rooms_key(me), room_key)
  refresh(room_key)
  return 1
end

-- ARGV: 4 room key. A room that empties while searchers are on their way to it with tickets is kept
-- for them: the first to arrive makes it again from its settings, as if it had just been placed.
local function close()
  local room_key = ARGV[4]
  if redis.call('HGET', room_key, 'srv') ~= me then return 1 end
  purge_tickets(room_key, now_ms())
  local r = redis.call('HMGET', room_key, 'tk', 'req')
  local waiting = redis.call('ZCARD', r[1])
  if waiting == 0 or not r[2] or r[2] == '' then
    drop_room(room_key)
    return 1
  end
  redis.call('HSET', room_key, 'made', '0', 'members', 0, 'taken', waiting)
  redis.call('SADD', pending_key(me), room_key)
  refresh(room_key)
  return 1
end

local function drop_server(id)
  for _, room_key in ipairs(redis.call('SMEMBERS', rooms_key(id))) do drop_room(room_key) end
  redis.call('DEL', rooms_key(id), pending_key(id), server_key(id))
  redis.call('ZREM', P .. 'servers', id)
end

-- ARGV: 4 host, 5 port, 6 load, 7 time-to-live in ms. Returns 1 when this server was not registered
-- (first start, or dropped or lost meanwhile), so it publishes its rooms again.
local function renew()
  local fresh = redis.call('EXISTS', server_key(me)) == 0
  redis.call('HSET', server_key(me), 'host', ARGV[4], 'port', ARGV[5])
  redis.call('PEXPIRE', server_key(me), ARGV[7])
  redis.call('ZADD', P .. 'servers', ARGV[6], me)
  alive_cache[me] = true
  for _, id in ipairs(redis.call('ZRANGE', P .. 'servers', 0, -1)) do
    if not alive(id) then drop_server(id) end
  end
  local now = now_ms()
  for _, room_key in ipairs(redis.call('SMEMBERS', pending_key(me))) do
    purge_tickets(room_key, now)
    if (tonumber(redis.call('HGET', room_key, 'taken')) or 0) <= 0 then drop_room(room_key) end
  end
  return fresh and 1 or 0
end

-- Leaving on purpose: the rooms go at once rather than when the time-to-live runs out.
local function leave()
  drop_server(me)
  return 1
end

if command == 'place' then return place() end
if command == 'redeem' then return redeem() end
if command == 'publish' then return publish() end
if command == 'close' then return close() end
if command == 'renew' then return renew() end
if command == 'leave' then return leave() end
return redis.error_reply('unknown directory command')
