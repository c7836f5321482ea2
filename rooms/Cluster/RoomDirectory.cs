using System.Globalization;
using System.Security.Cryptography;
using Rooms.ServerCore;
using StackExchange.Redis;

namespace Rooms.Cluster;

/// <summary>
/// This server's side of the room directory in Redis: its registration, the listings of its rooms and the
/// matchmaking steps, each step one run of the directory's script. Matchmaking waits for its answer, which on
/// a nearby Redis takes a fraction of a millisecond and never longer than the operation time-out; listings and
/// renewals are sent without waiting, so the rooms in play never wait on Redis.
/// </summary>
public sealed class RoomDirectory : IDisposable
{
    private static readonly string Script = LoadScript();

    private readonly ConnectionMultiplexer _redis;
    private readonly IDatabase _db;
    private readonly DirectoryOptions _options;
    private readonly Action<string> _log;
    private volatile string _host = "";
    private volatile int _port;
    private double _nextRenewal;
    private int _renewing;
    private int _disposed;
    private volatile bool _stale;
    private volatile bool _mustRepublish;
    private volatile bool _unanswered;

    private RoomDirectory(ConnectionMultiplexer redis, DirectoryOptions options, Action<string> log)
    {
        _redis = redis;
        _db = redis.GetDatabase();
        _options = options;
        _log = log;
        _redis.ConnectionFailed += (_, e) => _log($"room directory unreachable: {e.FailureType}");
        _redis.ConnectionRestored += (_, _) => _log("room directory reachable again");
    }

    /// <summary>Random per process, so a restarted server never inherits what the directory held for the old one.</summary>
    public string ServerId { get; } = RandomNumberGenerator.GetHexString(16, lowercase: true);

    public DirectoryOptions Options => _options;

    /// <summary>Connects without waiting for Redis to be up: until it is, matchmaking fails with a reason and the server serves its rooms.</summary>
    public static RoomDirectory Connect(DirectoryOptions options, Action<string> log)
    {
        var config = new ConfigurationOptions
        {
            AbortOnConnectFail = false,
            ConnectTimeout = options.OperationTimeoutMs,
            SyncTimeout = options.OperationTimeoutMs,
            AsyncTimeout = options.OperationTimeoutMs,
            BacklogPolicy = BacklogPolicy.FailFast,
            ReconnectRetryPolicy = new LinearRetry(500),
            ClientName = "pawnara-room-server",
        };
        config.EndPoints.Add(options.Endpoint);
        return new RoomDirectory(ConnectionMultiplexer.Connect(config), options, log);
    }

    /// <summary>Lists this server under the address clients are sent to, and waits for that first renewal.</summary>
    public void Register(string host, int port, int load)
    {
        _host = host;
        _port = port;
        var renewal = Renew(load);
        if (renewal.Wait(_options.OperationTimeoutMs * 2) && renewal.Result) return;
        _log("room directory: not registered yet; retrying");
    }

    /// <summary>
    /// Called on the server's thread: renews the registration three times per time-to-live, and after a
    /// renewal that found this server missing (new, dropped, or a Redis that lost its data) lists its rooms again.
    /// </summary>
    internal void Tick(double now, int load, Func<IEnumerable<ServerRoom>> rooms)
    {
        if (_mustRepublish)
        {
            _mustRepublish = false;
            foreach (var room in rooms()) Publish(room);
        }
        if (now < _nextRenewal || _port == 0 || Interlocked.Exchange(ref _renewing, 1) == 1) return;
        _nextRenewal = now + _options.TimeToLive / 3;
        _ = Renew(load).ContinueWith(_ => Interlocked.Exchange(ref _renewing, 0), TaskScheduler.Default);
    }

    internal Placement Place(PlaceRequest request, int seed)
    {
        var ticket = RandomNumberGenerator.GetHexString(32, lowercase: true);
        var args = new List<RedisValue>
        {
            _options.KeyPrefix, "place", ServerId, Mode(request.Mode), request.World,
            DirectoryKeys.RoomPrefix(_options.KeyPrefix, request.World), DirectoryKeys.OpenSet(_options.KeyPrefix, request.World, request.Lobby),
            request.Name, (int)request.ExpectedMax, request.Filter, seed & int.MaxValue,
            $"{ticket} {(long)(_options.TicketLifetime * 1000)}",
        };
        if (request.Guesses is { } guesses)
            args.AddRange([DirectoryKeys.FailedJoins(_options.KeyPrefix, guesses.Address), guesses.Limit, (long)(guesses.WindowSeconds * 1000)]);
        if (request.Create is { } create)
        {
            args.AddRange([(int)create.MaxPlayers, Flag(create.IsOpen), Flag(create.IsVisible), request.Settings]);
            AddListed(args, create.Listed, create.Properties);
        }
        var result = Run(args);
        if (result == null) return Placement.Failed(PlaceOutcome.Unavailable);
        return Read(result, ticket);
    }

    internal Redemption Redeem(string ticket, string world)
    {
        var result = Run([_options.KeyPrefix, "redeem", ServerId, ticket, world]);
        if (result == null) return new Redemption(RedeemOutcome.Unavailable);
        return (string?)result[0] switch
        {
            "join" => new Redemption(RedeemOutcome.Join, (string)result[1]!),
            "create" => new Redemption(RedeemOutcome.Create, (string)result[1]!, (byte[]?)result[2]),
            "gone" => new Redemption(RedeemOutcome.Gone),
            _ => new Redemption(RedeemOutcome.Expired),
        };
    }

    /// <summary>Sends the room's listing as the holder sees it now: members, flags and listed properties.</summary>
    internal void Publish(ServerRoom room)
    {
        var world = DirectoryKeys.World(room.World.AppId, room.World.GameVersion);
        var args = new List<RedisValue>
        {
            _options.KeyPrefix, "publish", ServerId, DirectoryKeys.Room(_options.KeyPrefix, world, room.Name), room.Name,
            (int)room.MaxPlayers, room.Members.Count, Flag(room.IsOpen), Flag(room.IsVisible),
            DirectoryKeys.OpenSet(_options.KeyPrefix, world, room.Lobby),
        };
        AddListed(args, room.ListedNames, room.Properties);
        Send(args);
    }

    internal void Close(ServerRoom room)
    {
        var world = DirectoryKeys.World(room.World.AppId, room.World.GameVersion);
        Send([_options.KeyPrefix, "close", ServerId, DirectoryKeys.Room(_options.KeyPrefix, world, room.Name)]);
    }

    /// <summary>Leaves the directory with this server's rooms at once, instead of when its time-to-live runs out.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1) return;
        Run([_options.KeyPrefix, "leave", ServerId]);
        _redis.Dispose();
    }

    /// <summary>A renewal that is answered also ends a spell of unanswered requests.</summary>
    private async Task<bool> Renew(int load)
    {
        try
        {
            var fresh = (int)await _db.ScriptEvaluateAsync(Script, values:
                [_options.KeyPrefix, "renew", ServerId, _host, _port, load, (long)(_options.TimeToLive * 1000)]);
            if (fresh == 1 || _stale) _mustRepublish = true;
            _stale = false;
            _unanswered = false;
            return true;
        }
        catch (RedisException)
        {
            _stale = true;
            return false;
        }
    }

    /// <summary>
    /// One waited-for run. A Redis that stopped answering without closing the connection would hold the
    /// server's thread for the whole time-out on every request, so after one time-out requests fail at once
    /// until a renewal, which never holds the thread, is answered again.
    /// </summary>
    private RedisResult[]? Run(List<RedisValue> args)
    {
        if (!_redis.IsConnected || _unanswered) return null;
        try
        {
            var result = _db.ScriptEvaluate(Script, values: [.. args]);
            return result.Resp2Type == ResultType.Array ? (RedisResult[])result! : [result];
        }
        catch (RedisTimeoutException)
        {
            _unanswered = true;
            return null;
        }
        catch (RedisServerException e)
        {
            _log($"room directory script failed: {e.Message}");
            return null;
        }
        catch (RedisException)
        {
            return null;
        }
    }

    private void Send(List<RedisValue> args)
    {
        if (!_redis.IsConnected)
        {
            _stale = true;
            return;
        }
        try
        {
            _db.ScriptEvaluate(Script, values: [.. args], flags: CommandFlags.FireAndForget);
        }
        catch (RedisException)
        {
            _stale = true;
        }
    }

    private Placement Read(RedisResult[] result, string ticket)
    {
        var outcome = (string?)result[0] switch
        {
            "ok" => PlaceOutcome.Placed,
            "nomatch" => PlaceOutcome.NoMatch,
            "notfound" => PlaceOutcome.NotFound,
            "closed" => PlaceOutcome.Closed,
            "full" => PlaceOutcome.Full,
            "exists" => PlaceOutcome.Exists,
            "noserver" => PlaceOutcome.NoServer,
            "blocked" => PlaceOutcome.Blocked,
            _ => PlaceOutcome.Unavailable,
        };
        if (outcome != PlaceOutcome.Placed) return Placement.Failed(outcome);
        var server = (string)result[2]!;
        var port = int.Parse((string)result[4]!, CultureInfo.InvariantCulture);
        return new Placement(outcome, (string)result[1]!, server, (string)result[3]!, port, server == ServerId ? "" : ticket)
        {
            Settings = (byte[]?)result[5] ?? [],
        };
    }

    /// <summary>Only whole-number listed properties go to the directory: they are all a filter can compare.</summary>
    private static void AddListed(List<RedisValue> args, IEnumerable<string> names, IReadOnlyDictionary<string, object> properties)
    {
        foreach (var name in names)
        {
            if (!properties.TryGetValue(name, out var value)) continue;
            long? number = value switch
            {
                byte b => b,
                int i => i,
                long l => l,
                _ => null,
            };
            if (number is { } n) args.AddRange([name, n]);
        }
    }

    private static string Mode(PlaceMode mode) => mode switch
    {
        PlaceMode.Name => "name",
        PlaceMode.Create => "create",
        PlaceMode.RandomOrCreate => "random-or-create",
        _ => "random",
    };

    private static string Flag(bool value) => value ? "1" : "0";

    private static string LoadScript()
    {
        using var stream = typeof(RoomDirectory).Assembly.GetManifestResourceStream("Rooms.Cluster.directory.lua")!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
