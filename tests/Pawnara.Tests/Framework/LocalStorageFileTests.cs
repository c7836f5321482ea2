/*
 * Tests the key-value store that LocalStorage keeps as scrambled JSON on disk, from the first
 * write to recovery from a damaged file. A change is written at once unless it is made inside
 * WriteTogether, and a write keeps the file it replaces as a .bak beside it. Loading falls back to
 * that .bak, and to an empty store when neither can be read. Tests of saved values call Restart,
 * which drops the store in memory so that the next GetLocalStorage has to read the file.
 * StoreFiles gives paths and unscrambled text.
 */
using System.Globalization;
using System.Text.Json;
using Orrin;

namespace PawnaraTests.Framework;

public class LocalStorageFileTests
{
    [Fact]
    public void FirstSetWritesExactlyTheScrambledJsonAndARestartReadsItBack()
    {
        using var t = new TestWorld();
        var store = LocalStorage.GetLocalStorage("Pawnara");
        // Asking for a store must not create its file; only the first change does.
        Assert.False(File.Exists(StoreFiles.PathOf(t, "Pawnara")));
        store.SetInt("a", 7);
        // Compared as raw bytes, so a byte order mark or a line end added to the file would fail
        // here.
        Assert.Equal("LQ2QifN"u8.ToArray(), File.ReadAllBytes(StoreFiles.PathOf(t, "Pawnara")));

        t.Restart();
        var reread = LocalStorage.GetLocalStorage("Pawnara");
        // A different object shows that the values below come from the file and not from the old
        // store in memory.
        Assert.NotSame(store, reread);
        Assert.Equal(7, reread.GetInt("a"));
        Assert.Equal("7", reread.GetString("a"));
    }

    [Fact]
    public void ChangesMadeTogetherReachTheFileInOneWriteAtTheEnd()
    {
        using var t = new TestWorld();
        var store = LocalStorage.GetLocalStorage("Pawnara");
        store.SetInt("coins", 1);
        store.WriteTogether(() =>
        {
            store.SetInt("coins", 2);
            store.SetBool("order_Credited", true);
            // A group inside a group: its end must not write, or the file would show half of the
            // outer changes.
            store.WriteTogether(() => store.DeleteKey("to_credit"));
            // All three changes are made by now, yet the file still holds the old text, so a crash
            // here would lose them together and not in part.
            Assert.Equal("""{"coins":1}""", StoreFiles.PlainText(t, "Pawnara"));
        });
        Assert.Equal("""{"coins":2,"order_Credited":1}""", StoreFiles.PlainText(t, "Pawnara"));

        // Once the group has ended, a single change is written at once again.
        store.SetInt("coins", 3);
        Assert.Equal("""{"coins":3,"order_Credited":1}""", StoreFiles.PlainText(t, "Pawnara"));
    }

    [Fact]
    public void EveryKindOfValueSurvivesARestart()
    {
        using var t = new TestWorld();
        var store = LocalStorage.GetLocalStorage("Pawnara");
        store.SetInt("i", -3);
        // Too large for an int, so a store that went through int would lose it.
        store.SetLong("l", 5_000_000_000L);
        store.SetFloat("f", 1.25f);
        store.SetString("s", "tab\there \"quoted\" \\ caf\u00e9");
        // A null is stored as a JSON null with its key. HasKey is what tells it from a key that
        // was never set, as GetString gives null for it.
        store.SetString("n", null);
        store.SetBool("b", true);
        Assert.Equal("""{"i":-3,"l":5000000000,"f":1.25,"s":"tab\there \"quoted\" \\ café","n":null,"b":1}""", StoreFiles.PlainText(t, "Pawnara"));

        t.Restart();
        var reread = LocalStorage.GetLocalStorage("Pawnara");
        Assert.Equal(-3, reread.GetInt("i"));
        Assert.Equal(5_000_000_000L, reread.GetLong("l"));
        Assert.Equal(1.25f, reread.GetFloat("f"));
        Assert.Equal("tab\there \"quoted\" \\ caf\u00e9", reread.GetString("s"));
        Assert.True(reread.HasKey("n"));
        Assert.Null(reread.GetString("n"));
        Assert.True(reread.GetBool("b"));
    }

    [Fact]
    public void ControlCharactersAreEscapedSoTheFileStaysValidJson()
    {
        using var t = new TestWorld();
        var text = "bell\u0007 nul\u0000 esc\u001b del\u007f end";
        LocalStorage.GetLocalStorage("Pawnara").SetString("s", text);
        var plain = StoreFiles.PlainText(t, "Pawnara");
        Assert.Contains("\\u0007", plain);
        Assert.Contains("\\u0000", plain);
        // The parser throws on raw control characters inside a string, so parsing without an
        // exception is the check.
        JsonDocument.Parse(plain).Dispose();

        t.Restart();
        Assert.Equal(text, LocalStorage.GetLocalStorage("Pawnara").GetString("s"));
    }

    [Fact]
    public void NumbersUseTheInvariantCultureWhateverTheMachinesLanguage()
    {
        using var t = new TestWorld();
        var saved = CultureInfo.CurrentCulture;
        // German writes 0.5 as "0,5" and takes the dot as a group sign, so code that used the
        // machine's culture would write broken JSON and read "2.5" as 25.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var store = LocalStorage.GetLocalStorage("Pawnara");
            store.SetFloat("f", 0.5f);
            store.SetString("t", "2.5");
            Assert.Equal("""{"f":0.5,"t":"2.5"}""", StoreFiles.PlainText(t, "Pawnara"));
            Assert.Equal("0.5", store.GetString("f"));
            Assert.Equal(2.5f, store.GetFloat("t"));

            t.Restart();
            Assert.Equal(0.5f, LocalStorage.GetLocalStorage("Pawnara").GetFloat("f"));
        }
        finally
        {
            // Put back even when an assertion throws, because the thread may go on to run other
            // tests.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void NonFiniteFloatsKeepTheFileReadable()
    {
        using var t = new TestWorld();
        // JSON has no number for NaN; written bare, it would make the whole file unreadable and
        // not just this value.
        LocalStorage.GetLocalStorage("Pawnara").SetFloat("f", float.NaN);
        JsonDocument.Parse(StoreFiles.PlainText(t, "Pawnara")).Dispose();
        t.Restart();
        Assert.True(float.IsNaN(LocalStorage.GetLocalStorage("Pawnara").GetFloat("f")));
    }

    /// <summary>
    /// Three ways to be unreadable: scrambled text that is not JSON, good JSON that was never
    /// scrambled, and scrambled JSON whose root is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("garbage{", true)]
    [InlineData("""{"coins":500}""", false)]
    [InlineData("[1,2]", true)]
    public void AnUnreadableFileGivesAnEmptyStoreAndIsKeptAsideBeforeTheFirstWrite(string json, bool scrambled)
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(StoreFiles.FolderOf(t, "Pawnara"));
        var path = StoreFiles.PathOf(t, "Pawnara");
        var damaged = scrambled ? Util.ROT47Str(json) : json;
        File.WriteAllText(path, damaged);

        var store = LocalStorage.GetLocalStorage("Pawnara");
        Assert.Empty(store.GetSerializedData());
        // Loading alone leaves the damaged file as it was; it is moved aside only when a write is
        // about to take its place.
        Assert.Equal(damaged, File.ReadAllText(path));
        Assert.True(t.World.LogSink.Contains("the store starts from its defaults"));

        store.SetInt("a", 7);
        Assert.Equal("LQ2QifN", File.ReadAllText(path));
        var aside = Assert.Single(Directory.GetFiles(StoreFiles.FolderOf(t, "Pawnara"), JSONLocalStorage.FILENAME + ".unreadable-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));

        // The file is good by now, so a second write must not set another one aside.
        store.SetInt("b", 8);
        Assert.Single(Directory.GetFiles(StoreFiles.FolderOf(t, "Pawnara"), JSONLocalStorage.FILENAME + ".unreadable-*"));
    }

    [Fact]
    public void AnEmptyFileIsAnEmptyStoreAndNotKeptAside()
    {
        using var t = new TestWorld();
        StoreFiles.WritePlain(t, "Pawnara", "");
        LocalStorage.GetLocalStorage("Pawnara").SetInt("a", 1);
        // One file in all: an empty file is neither set aside nor kept as a previous generation.
        Assert.Single(Directory.GetFiles(StoreFiles.FolderOf(t, "Pawnara")));
    }

    [Fact]
    public void WritesLeaveNoSideFileBehindOnlyThePreviousGeneration()
    {
        using var t = new TestWorld();
        var store = LocalStorage.GetLocalStorage("Pawnara");
        store.SetInt("a", 1);
        // The first write has nothing to replace, so there is no .bak yet.
        Assert.Equal([StoreFiles.PathOf(t, "Pawnara")], Directory.GetFiles(StoreFiles.FolderOf(t, "Pawnara")));
        store.SetInt("a", 2);
        store.SetInt("a", 3);
        var path = StoreFiles.PathOf(t, "Pawnara");
        Assert.Equal([path, path + ".bak"], Directory.GetFiles(StoreFiles.FolderOf(t, "Pawnara")).Order());
        // With 1, 2 and 3 written in turn, the file holds 3 and the .bak holds the value just
        // before it, 2. ROT47 undoes itself, so the same call scrambles and unscrambles.
        Assert.Equal("""{"a":2}""", Util.ROT47Str(File.ReadAllText(path + ".bak")));
    }

    /// <summary>
    /// Each entry turns the bytes of a good file into a damaged one. The last two are properly
    /// scrambled, valid JSON, and are refused only because the root is not an object.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "a flipped byte", static b => [.. b[..3], (byte)(b[3] ^ 0x55), .. b[4..]] },
        { "a truncation", static b => b[..(b.Length / 2)] },
        { "an emptied file", static _ => [] },
        { "random bytes", static _ => [0x8f, 0x00, 0xfe, 0x7b, 0x22, 0xc3] },
        { "an array", static _ => System.Text.Encoding.UTF8.GetBytes(Util.ROT47Str("[]")) },
        { "null", static _ => System.Text.Encoding.UTF8.GetBytes(Util.ROT47Str("null")) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileLoadsThePreviousGenerationAndNamesBothFiles(string kind, Func<byte[], byte[]> damage)
    {
        using var t = new TestWorld();
        var store = LocalStorage.GetLocalStorage("Pawnara");
        store.SetInt("coins", 500);
        // The second write leaves coins alone in the .bak, so the missing gems later prove which
        // of the two files was loaded.
        store.SetInt("gems", 9);
        var path = StoreFiles.PathOf(t, "Pawnara");
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));

        var host = t.Restart();
        var reread = LocalStorage.GetLocalStorage("Pawnara");
        Assert.Equal(500, reread.GetInt("coins"));
        Assert.False(reread.HasKey("gems"));
        Assert.True(host.World.LogSink.Contains(path + " is "), kind);
        Assert.True(host.World.LogSink.Contains(path + ".bak"), kind);

        reread.SetInt("coins", 510);
        // The damaged file must not be rotated into the .bak, which would destroy the only good
        // copy. So the .bak still says 500 while the new file says 510.
        Assert.Equal("""{"coins":500}""", Util.ROT47Str(File.ReadAllText(path + ".bak")));
        Assert.Equal("""{"coins":510}""", StoreFiles.PlainText(t, "Pawnara"));
    }

    [Fact]
    public void AMissingFileBesideAPreviousGenerationLoadsThatGeneration()
    {
        using var t = new TestWorld();
        var store = LocalStorage.GetLocalStorage("Pawnara");
        store.SetInt("coins", 500);
        store.SetInt("coins", 600);
        // The .bak holds 500 and the deleted file held 600, so reading 500 shows the fallback at
        // work.
        File.Delete(StoreFiles.PathOf(t, "Pawnara"));

        t.Restart();
        Assert.Equal(500, LocalStorage.GetLocalStorage("Pawnara").GetInt("coins"));
    }

    [Fact]
    public void WhenNoGenerationReadsTheStoreStartsFromItsDefaultsAndSaysSo()
    {
        using var t = new TestWorld();
        var path = StoreFiles.PathOf(t, "Pawnara");
        // The main file is scrambled but cut short and the .bak is not JSON at all, so neither can
        // be loaded.
        StoreFiles.WritePlain(t, "Pawnara", "{\"coins\":");
        File.WriteAllText(path + ".bak", "garbage{");

        var store = LocalStorage.GetLocalStorage("Pawnara");
        Assert.Empty(store.GetSerializedData());
        Assert.True(t.World.LogSink.Contains("the store starts from its defaults"));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndTheChangeStaysInMemory()
    {
        using var t = new TestWorld();
        var store = LocalStorage.GetLocalStorage("Pawnara");
        // A folder at the file's own path makes the write fail. It is created after the store was
        // loaded, so only the write meets it.
        Directory.CreateDirectory(StoreFiles.PathOf(t, "Pawnara"));
        store.SetInt("a", 3);
        Assert.True(t.World.LogSink.Contains("[JSONLocalStorage] Error in WriteDataToFile - "));
        Assert.Equal(3, store.GetInt("a"));
        // The one entry is that folder, so the failed write left no side file behind.
        Assert.Single(Directory.GetFileSystemEntries(StoreFiles.FolderOf(t, "Pawnara")));
    }

    [Fact]
    public void DeletingAnAbsentKeyWritesNothingAndAPresentOneWritesOnce()
    {
        using var t = new TestWorld();
        var store = LocalStorage.GetLocalStorage("Pawnara");
        store.DeleteKey("missing");
        Assert.False(File.Exists(StoreFiles.PathOf(t, "Pawnara")));
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        Assert.Equal("""{"b":2}""", StoreFiles.PlainText(t, "Pawnara"));
        store.DeleteAll();
        // DeleteAll writes an empty store and keeps the file, so a later load finds a valid store
        // without keys.
        Assert.Equal("LN", File.ReadAllText(StoreFiles.PathOf(t, "Pawnara")));
    }

    [Fact]
    public void SaveWithHashStoresTheSameFortyDigitValueEachTime()
    {
        using var t = new TestWorld();
        var store = LocalStorage.Instance;
        store.SaveWithHash();
        var first = store.GetString("hash_key");
        store.SaveWithHash();
        Assert.Matches("^[0-9a-f]{40}$", first);
        // The second save runs with hash_key already in the store, so the value must not depend on
        // what the store holds.
        Assert.Equal(first, store.GetString("hash_key"));
        // The hash is taken from a constant and the device id, which is why it repeats on the same
        // device.
        Assert.Equal(Util.SHA1Encode(ROTSecuredLocalStorage.CB_RANDOM + Engine.App.DeviceId), first);
        Assert.True(File.Exists(StoreFiles.PathOf(t, "Quorvex")));
    }
}
