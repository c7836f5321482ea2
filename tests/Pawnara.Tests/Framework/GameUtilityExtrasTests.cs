/*
 * Exercises the static helpers of two separate Util classes, Pawnara.Util and Orrin.Util, together
 * with the picture crop in PW_Util and the local picture loader. Names are written out in full
 * because both classes are called Util. Tests that touch files or resources first put them in the
 * TestWorld's data, cache or resource folders, then call the helper and compare its result. Each
 * test gets its own world, which Dispose tears down.
 */
using System.Collections;
using System.Numerics;
using System.Xml.Serialization;
using Engine;
using Pawnara;
using PawnaraTests.Framework.Services;

namespace PawnaraTests.Framework;

public sealed class GameUtilityExtrasTests : IDisposable
{
    private readonly TestWorld world = new(gameResources: false);

    public void Dispose() => world.Dispose();

    [Fact]
    public void TextKeysOfTheSameFormKeepTheFirstEntry()
    {
        var map = new Hashtable { [1] = "number" };
        // The number 1 and the text "1" are distinct keys here but become the same text key when
        // converted. An ordered dictionary fixes which comes first, so the expected winner is
        // certain; a Hashtable promises no order.
        var ordered = new System.Collections.Specialized.OrderedDictionary { { 1, "number" }, { "1", "text" } };

        Assert.Equal("number", Pawnara.Util.ConvertToGenericDictionary(ordered)["1"]);
        Assert.Single(Pawnara.Util.ConvertToGenericDictionary(map));
        Assert.Equal("a:1,b:2", Pawnara.Util.ConvertToString(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }));
    }

    [Fact]
    public void MedianSortsInPlaceAndMaxByKeepsTheFirstOfTheGreatest()
    {
        int[] values = [3, 1, 2, 4];

        // With an even count the lower of the two middle values is returned: sorted, the input is
        // 1, 2, 3, 4 and the result is 2, not 2.5.
        Assert.Equal(2, Pawnara.Util.Median(values));
        // The caller's own array is reordered, so code that needs the old order must pass a copy.
        Assert.Equal([1, 2, 3, 4], values);
        (int Key, string Tag)[] items = [(2, "a"), (5, "b"), (5, "c")];
        Assert.Equal("b", Pawnara.Util.MaxBy(items, static i => i.Key).Tag);
    }

    [Fact]
    public void ColourCodesAreSixDigitsWithoutAHashAndHtmlColoursFallBackToWhite()
    {
        Assert.Equal(Rgba.White, Pawnara.Util.GetColorByCode(""));
        // Each pair of hex digits is one channel divided by 255: FF gives 1, 80 gives 128/255 and
        // 00 gives 0.
        Assert.Equal(new Rgba(1, 128 / 255f, 0), Pawnara.Util.GetColorByCode("FF8000"));
        Assert.Throws<FormatException>(() => Pawnara.Util.GetColorByCode("#FF8000"));

        // In the three-digit form each digit is doubled, so F80 reads as FF8800 and green is 0x88
        // = 136. Eight digits add alpha as the last pair.
        Assert.Equal(new Rgba(1, 136 / 255f, 0), Orrin.Util.GetColor("F80"));
        Assert.Equal(new Rgba(1, 128 / 255f, 0, 128 / 255f), Orrin.Util.GetColor("FF800080"));
        // Unlike GetColorByCode, which throws on a malformed code, this parser answers white.
        Assert.Equal(Rgba.White, Orrin.Util.GetColor("nothex"));
        Assert.Equal(Rgba.White, Orrin.Util.GetColor(""));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(5L, true)]
    [InlineData(5f, true)]
    [InlineData(5d, true)]
    [InlineData("5", false)]
    [InlineData(null, false)]
    public void NumbersAreIntegersAndFloatingValuesOnly(object? value, bool number) => Assert.Equal(number, Pawnara.Util.IsNumber(value));

    [Fact]
    public void DocumentFilesUseTheRotatingCodecByDefaultAndAFailedWriteSaysSo()
    {
        var file = Path.Combine(world.DataPath, "doc.json");
        Directory.CreateDirectory(world.DataPath);
        var doc = new Dictionary<string, object?> { ["name"] = "Ludo" };

        Assert.True(Pawnara.Util.SerializeJsonDocToFile(file, doc));
        // No codec is named in the call, so the missing plain name shows that the default one
        // scrambles the text; reading with the defaults must undo it.
        Assert.DoesNotContain("Ludo", File.ReadAllText(file));
        Assert.Equal("Ludo", Pawnara.Util.DeSerializeJsonDocFromFile(file)!["name"]);
        Assert.Null(Pawnara.Util.DeSerializeJsonDocFromFile(Path.Combine(world.DataPath, "none.json")));

        // The target path is an existing folder, which makes the write fail. The helper reports
        // that through its result and the log instead of throwing.
        Assert.False(Pawnara.Util.SerializeJsonDocToFile(world.DataPath, doc));
        Assert.True(world.World.LogSink.Contains("[Util] Error in persisting file: "));
        Assert.False(Pawnara.Util.SerializeJsonDocToFile(file, null));
    }

    [Fact]
    public void ADocumentInTheDataFolderOverridesThePackagedOne()
    {
        world.AddResource("R_Test/Doc", "{\"from\":\"resource\"}");
        Assert.Equal("resource", Pawnara.Util.DeSerializeJsonDocFromCacheOrResource("R_Test/Doc")!["from"]);

        Directory.CreateDirectory(Path.Combine(world.DataPath, "R_Test"));
        // The override sits at the resource's own path under the data folder, with no extension
        // added.
        File.WriteAllText(Path.Combine(world.DataPath, "R_Test", "Doc"), "{\"from\":\"data\"}");

        Assert.Equal("data", Pawnara.Util.DeSerializeJsonDocFromCacheOrResource("R_Test/Doc")!["from"]);
        // ReadBytesFromResource still returns the packaged bytes, so the override applies to the
        // cache-or-resource lookup and not to direct resource reads.
        Assert.Equal("{\"from\":\"resource\"}", System.Text.Encoding.UTF8.GetString(Pawnara.Util.ReadBytesFromResource("R_Test/Doc")!));
    }

    [Fact]
    public void XmlDocumentsRoundTripAndADocumentTypeDefinitionIsRefused()
    {
        var file = Path.Combine(world.DataPath, "seat.xml");
        Directory.CreateDirectory(world.DataPath);
        Pawnara.Util.SerializeToXML(new Seat { Name = "Blue", Place = 2 }, file);

        // If nothing is read back, the default tuple (null, 0) is compared and the assertion fails
        // without a null dereference.
        Assert.Equal(("Blue", 2), Pawnara.Util.DeSerializeFromFile<Seat>(file) is { } s ? (s.Name, s.Place) : default);
        Assert.Null(Pawnara.Util.DeSerializeFromFile<Seat>(file + ".missing"));

        // Entity b would expand to eight copies of ten letters, 80 in all. The reader must reject
        // the document type definition, and XmlSerializer reports reader errors as
        // InvalidOperationException.
        world.AddResource("R_Test/Bomb", """
            <?xml version="1.0"?>
            <!DOCTYPE Seat [<!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;&a;&a;&a;">]>
            <Seat><Name>&b;</Name><Place>1</Place></Seat>
            """);
        Assert.ThrowsAny<InvalidOperationException>(() => Pawnara.Util.DeSerializeFromResource<Seat>("R_Test/Bomb"));
    }

    [Fact]
    public void TheCropKeepsTheSmallestBoxAroundVisiblePixelsAndWhitensTheClearOnesInside()
    {
        // The visible pixels span x from 1 to 3 and y from 1 to 2, so the crop is 3 wide and 2
        // high.
        var visible = new HashSet<(int, int)> { (2, 1), (3, 1), (3, 2), (1, 2) };
        var source = ImageHandle.FromPictureBytes(Io.Png(6, 5, (x, y) => visible.Contains((x, y)) ? (byte)255 : (byte)0))!;

        var cropped = PW_Util.EmptySpacesRemovalFromTexture(source)!;

        Assert.Equal((3, 2), (cropped.Width, cropped.Height));
        var pixels = cropped.Decode()!;
        // The crop's first pixel is source (1, 1), which is clear: its colour becomes white while
        // its alpha stays 0. The next one is source (2, 1), visible and copied unchanged.
        Assert.Equal([255, 255, 255, 0], pixels.Rgba[0..4]);
        Assert.Equal([200, 40, 10, 255], pixels.Rgba[4..8]);
        // With no visible pixel there is no box to keep, so the result is null, as it is for a
        // null picture.
        Assert.Null(PW_Util.EmptySpacesRemovalFromTexture(ImageHandle.FromPictureBytes(Io.Png(2, 2, static (_, _) => 0))));
        Assert.Null(PW_Util.EmptySpacesRemovalFromTexture(null));
    }

    [Fact]
    public void RequestNumbersCountUpOnePerCall()
    {
        // The test compares two successive calls and does not rely on where the counter starts.
        var first = Pawnara.Util.GetRequestNumber();
        Assert.Equal(first + 1, Pawnara.Util.GetRequestNumber());
    }

    [Theory]
    [InlineData(20f, 9, 5)]
    [InlineData(24f, 11, 4)]
    [InlineData(26f, 13, 4)]
    public void ProjectileCoinCountsAndIntervalsFollowTheLaunchSpeed(float vox, int coins, int interval)
    {
        Assert.Equal(coins, Orrin.Util.GetNumCoins(vox));
        Assert.Equal(interval, Orrin.Util.GetIntervalLength(vox, 10f, 9.8f));
        Assert.Equal(MathF.PI / 4, Orrin.Util.AngleOfProjectile(vox, vox), 5);
        var point = Orrin.Util.GetTrajectoryCoordinate(vox, vox, vox, 9.8f);
        Assert.Equal(vox, point.X);
        // With all three arguments equal the point is the one reached after one second: for 20, X
        // is 20 and Y is 20 - 0.5 * 9.8 = 15.1.
        Assert.Equal(vox - 4.9f, point.Y, 4);
    }

    [Fact]
    public void TheUiIs720UnitsHighWhateverTheWindow()
    {
        world.World.App.ScreenSize = new Vector2(1280, 720);

        Assert.Equal(1280f, Orrin.Util.uiScreenWidth);
        // At a height of 720 one unit equals one pixel, so the width is 1280 and a 280 panel
        // leaves 1280 - 280 = 1000.
        Assert.Equal(1000, Orrin.Util.GetActualPanelWidth(280));
        Assert.Equal(new Vector2(3.05f, 3.05f), Orrin.Util.GetScale(280));
    }

    [Fact]
    public void FilePathsPreferTheCacheFolderAndPackagedPicturesDecode()
    {
        Directory.CreateDirectory(world.CachePath);
        File.WriteAllText(world.CachePath + "/cached.txt", "x");
        Assert.Equal(world.CachePath + "/cached.txt", Orrin.Util.GetFilePath("/cached.txt"));
        // A file missing from the cache folder gets a data folder path even though nothing exists
        // there, so callers must still check for the file.
        Assert.Equal(world.DataPath + "/other.txt", Orrin.Util.GetFilePath("/other.txt"));

        Directory.CreateDirectory(Path.Combine(world.ResourcesPath, "UIFaces"));
        File.WriteAllBytes(Path.Combine(world.ResourcesPath, "UIFaces", "fox.jpg"), Io.Jpeg);
        Assert.Equal(5, Orrin.Util.GetTexture("UIFaces/fox")!.Width);
        Assert.Null(Orrin.Util.GetTexture("UIFaces/none"));
        ImageHandle? face = null;
        Orrin.SocialPictureDownloader.GetLocalPicture("fox", t => face = t);
        // No frame is stepped before this check, so the callback has to run before GetLocalPicture
        // returns.
        Assert.NotNull(face);
    }

    [SkippableFact]
    public void AnInstalledAppIsAProgramOnThePathAndOddNamesAreNone()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS());

        Assert.True(Orrin.Util.IsAppInstalled("sh"));
        Assert.False(Orrin.Util.IsAppInstalled("pawnara-no-such-program"));
        // A relative path is refused as a program name, even where it might lead to a real
        // program.
        Assert.False(Orrin.Util.IsAppInstalled("../bin/sh"));
        Assert.False(Orrin.Util.IsAppInstalled(""));
    }

    /// <summary>
    /// XmlSerializer needs a public type with a parameterless constructor, so this class cannot be
    /// made private.
    /// </summary>
    public sealed class Seat
    {
        [XmlElement]
        public string Name { get; set; } = "";

        [XmlElement]
        public int Place { get; set; }
    }
}
