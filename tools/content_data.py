"""The game's hand-written content: hero packs, their characters and taunt lines,
emoji, quick-chat phrases, avatars and the word lists behind the nicknames.

make_catalogues.py turns these tables into the catalogue documents; make_sounds.py
speaks the taunt lines with the voice given to each character here.
"""

# The order of the moments is the order of the keys in a taunt entry.
MOMENTS = ["GetCut", "Cut", "GetOut", "Home", "Idle", "Store"]

# Skin numbers "1".."4" are the skin names inside every skeleton; the heroes screen
# shows them in this order in its green, red, blue and yellow columns.
SKINS_ANIM = "idle_green,idle_red,idle_blue,idle_yellow"

# voice: espeak-ng voice+variant, pitch 0-99, words per minute, and an optional
# sox effect chain that gives the pack its colour (metal for robots, a hall for villains).
PACKS = [
    {
        "id": "IGH-001", "taunt": "TNT-001", "name": "Royal Knights", "clip": "Knight",
        "skeleton": "knight_pack_SkeletonData", "bg": "pack_bg_knights",
        "icon_skin": "1", "icon_anim": "idle_blue", "cost": [],
        "detail": "Loyal knights of the castle. Brave, a little rusty, always polite.",
        "fx": [],
        "skins": [
            ("Dovrin", "en-gb+m3", 45, 150,
             ["A scratch! I shall return!", "Yield to the crown!", "Forward, march!",
              "The castle is ours!", "My sword grows restless.", "Dovrin, at your service!"]),
            ("Ardena", "en-gb+f3", 62, 155,
             ["My shield... cracked?", "Shield bash!", "Out of the gate!",
              "Safe behind the walls!", "Roll, brave one, roll!", "Ardena guards your pawns!"]),
            ("Bram", "en-gb+m7", 78, 175,
             ["Ouch! Not fair!", "Did you see that?", "Wait for me!",
              "I made it, sir!", "Are we there yet?", "Bram the squire, ready!"]),
            ("Halvard", "en-gb-x-rp+grandpa", 30, 130,
             ["In my day, that hurt less.", "Still got it!", "Creaky knees, big heart.",
              "Time for a long nap.", "Take your time, youngster.", "Halvard, forty years a knight!"]),
        ],
    },
    {
        "id": "IGH-002", "taunt": "TNT-002", "name": "Robo Squad", "clip": "Robot",
        "skeleton": "robot_pack_SkeletonData", "bg": "pack_bg_robots",
        "icon_skin": "1", "icon_anim": "idle_red", "cost": [("coin", 2500)],
        "detail": "Four shiny robots that run on dice and bad jokes.",
        "fx": ["flanger", "0", "2", "0", "71", "0.5", "sine", "25", "lin"],
        "skins": [
            ("Bolt-7", "en-us+robosoft", 40, 145,
             ["Error! Error! Rebooting!", "Target deleted.", "Systems online.",
              "Mission complete.", "Calculating next move.", "Bolt Seven, activated."]),
            ("Sprocket", "en-us+UniRobot", 65, 165,
             ["My gears! My gears!", "Beep boop, bye bye!", "Wheels rolling!",
              "Docking successful!", "Low battery... kidding!", "Sprocket, fully charged!"]),
            ("Gizmo", "en-us+robosoft3", 85, 170,
             ["Does not compute!", "Zap! Gotcha!", "Launch sequence go!",
              "Upload finished!", "Bzzt. Your turn.", "Gizmo loves dice!"]),
            ("Mega Unit", "en-us+klatt2", 15, 120,
             ["Minor dent detected.", "Crushed. Next!", "Stomping forward.",
              "Victory protocol!", "Waiting. Waiting.", "Mega Unit. Very big."]),
        ],
    },
    {
        "id": "IGH-003", "taunt": "TNT-003", "name": "Sea Pirates", "clip": "Pirate",
        "skeleton": "pirate_pack_SkeletonData", "bg": "pack_bg_pirates",
        "icon_skin": "1", "icon_anim": "idle_yellow", "cost": [("coin", 5000)],
        "detail": "A salty crew that sails the board looking for treasure.",
        "fx": [],
        "skins": [
            ("Captain Salt", "en-gb-scotland+m2", 38, 145,
             ["Blast! Man overboard!", "Walk the plank!", "Hoist the sails!",
              "Treasure found!", "The sea is calling.", "Captain Salt, sails ready!"]),
            ("Pearl", "en-gb-scotland+f2", 60, 160,
             ["Hey! That's my boat!", "Splash! Swim home!", "Anchors up!",
              "Gold for everyone!", "Smell that sea breeze.", "Pearl of the seven seas!"]),
            ("Barnacle Bo", "en-gb-x-gbclan+croak", 42, 150,
             ["Arr, I be sunk!", "Yo ho, gotcha!", "Full speed ahead!",
              "Land ho!", "Arr, roll it, matey!", "Barnacle Bo, arr!"]),
            ("Old Peg", "en-gb-x-gbcwmd+grandpa", 25, 135,
             ["Me poor wooden leg!", "Into the brine!", "Off we hobble!",
              "X marks the spot!", "Where's me parrot?", "Old Peg, sharp as ever!"]),
        ],
    },
    {
        "id": "IGH-004", "taunt": "TNT-004", "name": "Jungle Crew", "clip": "Jungle",
        "skeleton": "jungle_pack_SkeletonData", "bg": "pack_bg_jungle",
        "icon_skin": "2", "icon_anim": "idle_green", "cost": [("coin", 10000)],
        "detail": "A tiger, a monkey, an elephant and a parrot. Noisy neighbours.",
        "fx": [],
        "skins": [
            ("Raja", "en-us+m6", 35, 150,
             ["Grr! Not my tail!", "Pounce!", "The hunt begins!",
              "Home to my den!", "Purr... roll faster.", "Raja, the striped one!"]),
            ("Momo", "en-us+Tweaky", 90, 185,
             ["Ooh ooh! Unfair!", "Banana slip!", "Swinging out!",
              "Top of the tree!", "Ooh, shiny dice!", "Momo wants to play!"]),
            ("Gaja", "en-us+m4", 10, 115,
             ["I never forget that!", "Stomp stomp!", "Make way, make way!",
              "Cool mud bath time!", "Slow and steady.", "Gaja, gentle giant!"]),
            ("Kiki", "en-us+f4", 95, 190,
             ["Squawk! Rude!", "Peck peck, gone!", "Flying free!",
              "Back to the nest!", "Pretty dice! Pretty dice!", "Kiki says hello!"]),
        ],
    },
    {
        "id": "IGH-005", "taunt": "TNT-005", "name": "Wizard Circle", "clip": "Wizard",
        "skeleton": "wizard_pack_SkeletonData", "bg": "pack_bg_wizards",
        "icon_skin": "3", "icon_anim": "idle_blue", "cost": [("gem", 40)],
        "detail": "Spell-casters who swear the dice obey them. The dice disagree.",
        "fx": ["reverb", "35", "50", "60"],
        "skins": [
            ("Elder Ombric", "en-gb-x-rp+grandpa", 28, 125,
             ["A curse upon thee!", "Vanish!", "By staff and star!",
              "The spell is complete.", "The runes are patient.", "Ombric knows all moves."]),
            ("Fizzwick", "en-gb+m5", 75, 180,
             ["My spell fizzled!", "Poof! Frog time!", "Sparkle and go!",
              "Ta-da! Magic!", "Abra... something.", "Fizzwick, mostly magical!"]),
            ("Luma", "en-gb+f5", 70, 145,
             ["My light flickers...", "Moonbeam strike!", "Follow the glow!",
              "Shining at home!", "The stars await you.", "Luma lights the way!"]),
            ("Grimble", "en-gb+croak", 48, 140,
             ["Hmph! Bad omen.", "Hex delivered!", "Brew is bubbling!",
              "Potion perfected!", "Stir, stir, wait.", "Grimble brews victory!"]),
        ],
    },
    {
        "id": "IGH-006", "taunt": "TNT-006", "name": "Villain Gang", "clip": "Villain",
        "skeleton": "villain_pack_SkeletonData", "bg": "pack_bg_villains",
        "icon_skin": "2", "icon_anim": "idle_red", "cost": [("gem", 75)],
        "detail": "Masters of mischief. They laugh a lot and lose with style.",
        "fx": ["reverb", "45", "40", "80", "pitch", "-250"],
        "skins": [
            ("Torvane", "en-us+m3", 30, 140,
             ["You will regret that!", "Mwahaha! Gone!", "Unleash the chaos!",
              "My evil plan works!", "I am waiting... menacingly.", "Torvane rules the board!"]),
            ("Garrow", "en-gb+m1", 22, 135,
             ["This is not over!", "Crushed like a bug!", "Out of the shadows!",
              "Bow before me!", "Tick tock, little pawn.", "Garrow demands a rematch!"]),
            ("Brennick", "en-us+m7", 50, 165,
             ["Curses! Foiled again!", "Sneak attack!", "Plotting my route.",
              "Scheme complete!", "Heh heh heh.", "Brennick, master schemer!"]),
            ("Morvash", "en-gb-x-rp+m2", 12, 120,
             ["You dare touch me?", "Into the dungeon!", "Darkness rises!",
              "The throne is mine!", "Roll, or fear me.", "Morvash, lord of doom!"]),
        ],
    },
    {
        "id": "IGH-007", "taunt": "TNT-007", "name": "Lady Legends", "clip": "Lady",
        "skeleton": "lady_pack_SkeletonData", "bg": "pack_bg_ladies",
        "icon_skin": "2", "icon_anim": "idle_yellow", "cost": [("gem", 120)],
        "detail": "A queen, a rani, an archer and a dancer. They came to win.",
        "fx": [],
        "skins": [
            ("Cindral", "en-gb-x-rp+f1", 50, 145,
             ["How dare you!", "The queen strikes!", "Ride out!",
              "Crowned at last!", "A queen waits for no one.", "Cindral, queen of the board!"]),
            ("Veda", "en-us+f2", 62, 160,
             ["Oh, you'll pay for that!", "Bye bye, darling!", "Here I come!",
              "Home, sweet home!", "Your move, sweetie.", "Veda, grace and speed!"]),
            ("Asha", "en-gb+f4", 58, 150,
             ["Missed my guard!", "Bullseye!", "Arrow away!",
              "Right on target!", "Steady aim, steady hand.", "Asha never misses!"]),
            ("Zoya", "en-us+Annie", 80, 175,
             ["Rude! Just rude!", "Dance off, you lose!", "Step, step, twirl!",
              "Take a bow!", "La la la, roll it!", "Zoya steals the show!"]),
        ],
    },
]

# What each emoji sprite "Emoji_NN" shows.
EMOJI = [
    "big laugh", "wink", "cool with sunglasses", "angry red face", "crying",
    "heart eyes", "thumbs up", "clapping hands", "shocked wow", "sleepy yawn",
    "little devil", "party popper", "thinking", "waving hand", "fire",
    "golden crown", "lucky die showing six", "sweating nervous",
]

QUICK_CHAT = [
    "Hello!", "Good luck!", "Well played!", "Nice move!", "Hurry up!", "Oops!",
    "So close!", "Thank you!", "Sorry!", "Wow!", "Lucky roll!", "Your turn!",
    "Don't cut me!", "Revenge time!", "Good game!", "Play again?",
]

# What each avatar picture "UserIcon_NN" shows.
AVATARS = [
    "Fox", "Panda", "Owl", "Tiger", "Koala", "Penguin", "Frog", "Bunny",
    "Bear", "Cat", "Pup", "Lion", "Monkey", "Elephant", "Parrot", "Turtle",
    "Knight", "Robot", "Pirate", "Wizard", "Ninja", "Astronaut", "Queen", "Chef",
]

# Nicknames are drawn from these: two-part names, plus a few that stand alone.
NICK_FIRST = [
    "Lucky", "Sunny", "Dizzy", "Jolly", "Zippy", "Fuzzy", "Brave", "Sneaky", "Mighty",
    "Happy", "Cosmic", "Turbo", "Bouncy", "Cheeky", "Giggly", "Snappy", "Frosty",
    "Spicy", "Misty", "Breezy", "Clever", "Crafty", "Dapper", "Zesty", "Quirky",
    "Peppy", "Witty", "Nimble", "Plucky", "Merry", "Chilly", "Sparky", "Wobbly",
    "Chai", "Masala", "Ludu", "Dice", "Pawn", "Six", "Star",
]
NICK_SECOND = [
    "Panda", "Otter", "Tiger", "Mango", "Comet", "Pebble", "Falcon", "Waffle",
    "Noodle", "Biscuit", "Koala", "Gecko", "Badger", "Wizard", "Pirate", "Rider",
    "Sparrow", "Lotus", "Samosa", "Ladoo", "Jalebi", "Pakora", "Yak", "Moose",
    "Llama", "Dragon", "Pilot", "Ranger", "Roller", "Champ", "Boss", "Guru",
    "Buddy", "Bee", "Fox", "Owl", "Yeti", "Penguin", "Walrus", "Dhol",
]
NICK_SINGLE = [
    "DiceDiva", "RollMaster", "SixHunter", "PawnStorm", "HomeDasher", "SafeZoneSam",
    "TokenTornado", "BoardBaron", "CrownChaser", "DoubleSix", "LuckyLadoo",
    "ChaiAndDice", "RollyPolly", "GotiGuru", "QuickPawn", "DiceDhamaka",
]
# Pairs that read like the name of something that already exists.
NICK_AVOID = {"HappyFox"}

# The names bots go by: given names that read like other players at the table.
BOT_NICKNAMES = [
    "Aarav", "Meera", "Kabir", "Ishita", "Rohan", "Tara", "Vikram", "Anaya", "Dev", "Kavya",
    "Arjun", "Nisha", "Farhan", "Leela", "Sameer", "Priya", "Yusuf", "Zoya", "Neel", "Ritu",
    "Omar", "Sana", "Karan", "Pooja", "Imran", "Asha", "Tenzin", "Maya", "Ravi", "Gita",
    "Nikhil", "Divya", "Sahil", "Rhea", "Manav", "Esha", "Aditya", "Lata", "Jai", "Kiran",
]
