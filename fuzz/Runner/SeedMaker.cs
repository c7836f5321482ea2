/*
 * Fills the corpus with one folder per fuzz target. WriteAll calls a maker for each kind of input;
 * the makers play a room session, save stores, build fonts and time replies, or read files of the
 * repository. They all end in Write, which creates the folder and puts "seed-" before the name. A
 * seed of the same name is replaced, so the maker can be run again over an existing corpus.
 */
using System.Text.Json;
using Orrin;
using Rooms.Protocol;

namespace PawnaraFuzz;

/// <summary>
/// Writes each target's seeds: real traffic of a room session, the game's own packaged documents,
/// store and preference files as the game writes them, our own sounds and a font of our own.
/// </summary>
internal static class SeedMaker
{
    /// <summary>
    /// Found when the class is first used, so a failed search surfaces as a
    /// TypeInitializationException around the message from FindRepo.
    /// </summary>
    private static readonly string Repo = FindRepo();

    public static void WriteAll(string corpus)
    {
        RoomSeeds(corpus);
        FilterSeeds(Path.Combine(corpus, "lobby-filter"));
        StoreSeeds(corpus);
        DocumentSeeds(corpus);
        FontSeeds(Path.Combine(corpus, "font"));
        Copy(Path.Combine(Repo, "tests/Engine.Tests/Fixtures"), "tone.*", Path.Combine(corpus, "audio-length"));
        Copy(Path.Combine(Repo, "tests/Engine.Tests/Fixtures"), "*.jpg", Path.Combine(corpus, "picture"));
        foreach (var sprite in new[] { "Dice_1.png", "Coins.png" })
            Write(Path.Combine(corpus, "picture"), sprite, File.ReadAllBytes(Path.Combine(Repo, "game/Resources/Sprites", sprite)));
        TimeSeeds(Path.Combine(corpus, "network-time"));
    }

    /// <summary>Replies as a server gives them: in time and synchronised, unsynchronised, of the next era, and one that echoes nothing.</summary>
    private static void TimeSeeds(string folder)
    {
        // Network time counts seconds from 1900 in 32 bits. A fixed moment, not the clock, keeps
        // the seeds the same on every run.
        var now = (uint)(new DateTime(2026, 12, 27, 20, 0, 0, DateTimeKind.Utc) - new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalSeconds;
        // The byte in front is not part of the 48-byte reply: it is 1 for the seeds that echo and
        // 0 for the one that doesn't. In 0x24 the top two bits are 0, then come version 4 and mode
        // 4 (server).
        Write(folder, "reply", [1, .. Reply(0x24, 2, now)]);
        // 0xE4 differs from 0x24 only in the top two bits, whose value 3 marks an unsynchronised
        // clock.
        Write(folder, "unsynchronised", [1, .. Reply(0xE4, 2, now)]);
        // The 32-bit count has wrapped here, so this small number means 4096 seconds into the next
        // era.
        Write(folder, "next-era", [1, .. Reply(0x24, 1, 0x0000_1000)]);
        Write(folder, "no-echo", [0, .. Reply(0x24, 3, now)]);
    }

    /// <summary>
    /// Only the flags, the stratum and the transmit time at byte 40 are filled; the rest stays
    /// zero. The time's second half is a binary fraction, so 0x8000_0000 is half a second.
    /// </summary>
    private static byte[] Reply(byte flags, byte stratum, uint seconds)
    {
        var reply = new byte[48];
        reply[0] = flags;
        reply[1] = stratum;
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), seconds);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), 0x8000_0000);
        return reply;
    }

    private static void RoomSeeds(string corpus)
    {
        var session = new RoomSession();
        session.Play();
        // In order of first packet, so index 0 is the host, which joins first. The index replaces
        // the connection number because a record keeps it in one byte.
        var connections = session.Recorder.Received.Select(r => r.Connection).Distinct().ToList();
        // Hello packets are dropped only after the numbering, so they still count towards the
        // order of connections.
        var sent = session.Recorder.Received.Where(r => (OpCode)r.Packet[0] != OpCode.Hello)
            .Select(r => new Record((byte)connections.IndexOf(r.Connection), r.Packet)).ToList();
        Write(Path.Combine(corpus, "room-server"), "session", Records.Write(sent));
        // One more seed for each kind of packet, holding its first occurrence and named after its
        // opcode.
        foreach (var single in sent.GroupBy(r => (OpCode)r.Payload[0]))
            Write(Path.Combine(corpus, "room-server"), single.Key.ToString(), Records.Write([single.First()]));
        // The session seed holds what the host alone was sent, one client's coherent view; the
        // single packets below come from all connections.
        var toFirst = session.Recorder.Sent.Where(s => s.Connection == connections[0]).Select(s => new Record(0, s.Packet)).ToList();
        Write(Path.Combine(corpus, "room-client"), "session", Records.Write(toFirst));
        foreach (var single in session.Recorder.Sent.GroupBy(s => (OpCode)s.Packet[0]))
            Write(Path.Combine(corpus, "room-client"), single.Key.ToString(), Records.Write([new Record(0, single.First().Packet)]));
    }

    private static void FilterSeeds(string folder)
    {
        // Between them these cover both cases of the keyword AND, negation, nested brackets, a
        // negative number and a name that starts with an underscore.
        string[] filters = ["C1 = 2", "C1 = 2 AND C2 = 0", "NOT (C1 >= 3 OR C2 <> 1) and c3 != -4", "((_x < 10))"];
        for (var i = 0; i < filters.Length; i++) Write(folder, "filter" + i, System.Text.Encoding.UTF8.GetBytes(filters[i]));
    }

    private static void StoreSeeds(string corpus)
    {
        var world = FuzzWorld.Fresh();
        var store = new ROTSecuredLocalStorage("seed");
        store.SetInt("COINS", 1500);
        // Beyond the range of a 32-bit integer, so the value needs the long form.
        store.SetLong("LAST_LOGIN", 1_800_000_000_000L);
        store.SetFloat("VOLUME", 0.75f);
        // Quotes need escaping in JSON, and the rupee sign takes more than one byte in UTF-8.
        store.SetString("NICK", "Asha \"the quick\" \u20B9");
        store.SetStringArray("PACKS", ["IGH-001", "IGH-004"]);
        store.SetBool("MUSIC", true);
        // The folder name must match the name given to the store above.
        var file = JSONLocalStorage.FILE_ROOT_PATH + "/seed/" + JSONLocalStorage.FILENAME;
        var raw = File.ReadAllBytes(file);
        Write(Path.Combine(corpus, "store-file"), "store", raw);
        // ROT47 undoes itself when applied twice, so the same call serves to encode and decode;
        // this target gets the text after that pass, the other the raw file.
        Write(Path.Combine(corpus, "store-text"), "store", System.Text.Encoding.UTF8.GetBytes(Util.ROT47Str(File.ReadAllText(file))));
        world.Preferences.SetInt("level", 4);
        world.Preferences.SetFloat("volume", 0.5f);
        world.Preferences.SetString("name", "Ravi");
        // Preferences reach the file through this call, so it must come before the read.
        world.Preferences.Save();
        Write(Path.Combine(corpus, "preferences"), "preferences", File.ReadAllBytes(Path.Combine(FuzzWorld.DataPath, "preferences.json")));
    }

    /// <summary>Catalogues get the value under each root key; the document model and skeleton reader get whole documents.</summary>
    private static void DocumentSeeds(string corpus)
    {
        var resources = Path.Combine(Repo, "game/Resources");
        foreach (var file in Directory.GetFiles(Path.Combine(resources, "R_Pawnara"), "*.json").Append(Path.Combine(resources, "Quorvex/jsons/analytics.json")))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // Only array values are written, without their key, because the catalogue target wraps
            // its input in each catalogue's own root key.
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var root in document.RootElement.EnumerateObject())
                if (root.Value.ValueKind == JsonValueKind.Array)
                    Write(Path.Combine(corpus, "catalogues"), name, System.Text.Encoding.UTF8.GetBytes(root.Value.GetRawText()));
            Write(Path.Combine(corpus, "document-model"), name, File.ReadAllBytes(file));
        }
        // Skeletons of 8192 bytes or more are left out, which keeps these seeds small.
        foreach (var file in Directory.GetFiles(Path.Combine(resources, "R_Pawnara/Skeleton"), "*.json").Where(f => new FileInfo(f).Length < 8192))
            Write(Path.Combine(corpus, "skeleton"), Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
    }

    private static void FontSeeds(string folder)
    {
        Write(folder, "format4", TinyFont.Make(format4: true, format12: false));
        Write(folder, "format12", TinyFont.Make(format4: false, format12: true));
        Write(folder, "both-collection", TinyFont.Make(format4: true, format12: true, collection: true));
    }

    private static void Copy(string from, string pattern, string folder)
    {
        // The extension stays in the name, so tone.wav becomes seed-tone.wav.
        foreach (var file in Directory.GetFiles(from, pattern)) Write(folder, Path.GetFileName(file), File.ReadAllBytes(file));
    }

    private static void Write(string folder, string name, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "seed-" + name), bytes);
    }

    private static string FindRepo()
    {
        // Climbs from the program's folder until one holds the solution file; above the root the
        // parent is null, which ends the loop and leads to the throw.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Pawnara.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Run the seed maker from inside the repository.");
    }
}
