/*
 * Tests the category catalogue and the row that shows one category: order and lookups, counts kept
 * in LocalStorage, the loading dots, and the picture fetched over HTTP. The constructor supplies a
 * document of three records, from which CategoryManager builds its list. Picture tests write a
 * local server's address into the settings file first, then call UpdateItem and step the host
 * until the fetch has ended. Row wires a row's widgets by hand, so no scene is needed.
 */
using System.Text;
using Engine;
using Engine.Widgets;
using Orrin;
using PawnaraTests.Framework.Services;

namespace PawnaraTests.Framework;

public sealed class CategorySampleTests : IDisposable
{
    /// <summary>
    /// The records stand in the order 3, 1, 2 by sq, so a missing sort would show. The tn value
    /// becomes the picture's file name, as in coin.png for c1.
    /// </summary>
    private const string Document = """
        {"Categories": [
          {"id": "c3", "sq": 3, "nm": "Gems", "type": "shop", "cost": 30, "qt": "x3", "tn": "gem"},
          {"id": "c1", "sq": 1, "nm": "Coins", "type": "shop", "cost": 10, "qt": "x1", "tn": "coin"},
          {"id": "c2", "sq": 2, "nm": "Dice", "type": "board"}
        ]}
        """;

    private readonly TestWorld world = new();
    private readonly LocalHttpServer server = new();

    public CategorySampleTests() => world.AddResource("Categories", Document);

    public void Dispose()
    {
        server.Dispose();
        world.Dispose();
    }

    [Fact]
    public void TheCatalogueIsSortedBySequenceAndLookedUpByIdNameAndType()
    {
        Assert.Equal(["c1", "c2", "c3"], CategoryManager.AllItems.Select(static c => c.Id));
        Assert.Equal("Dice", CategoryManager.GetCategoryById("c2")!.Name);
        // Ids are matched with case, so C2 does not find c2.
        Assert.Null(CategoryManager.GetCategoryById("C2"));
        Assert.Equal("c3", CategoryManager.GetCategoryByName("Gems")!.Id);
        // Results keep the sequence order: c1 comes first although the document lists c3 before
        // it.
        Assert.Equal(["c1", "c3"], CategoryManager.GetCategoryByType("shop").Select(static c => c.Id));
        Assert.Throws<NotImplementedException>(() => CategoryManager.Instance.Save());
    }

    [Fact]
    public void CountsNeverGoBelowZeroAndSurviveARestartSharedByRowsOfTheSameId()
    {
        var row = Row(CategoryManager.GetCategoryById("c1")!);
        // Removing at zero leaves zero. The two adds then give 2, which shows that no hidden minus
        // one was stored.
        row.RemoveButtonOnTap();
        Assert.Equal("0", row.lbl_Count!.Text);
        row.AddButtonOnTap();
        row.AddButtonOnTap();
        Assert.Equal("2", row.lbl_Count.Text);

        // The counts must be saved before the restart, because the instances in memory are dropped
        // right after it and the values have to come back from the store.
        LocalStorage.Instance.Save();
        world.Restart();
        GameStateForCatalogue();

        Assert.Equal(2, CategoryManager.GetCategoryById("c1")!.Count);
        // This category is built from nothing but an id and still reads 2, so the count belongs to
        // the id and not to the object.
        Assert.Equal(2, new Category(new Dictionary<string, object?> { ["id"] = "c1" }).Count);
    }

    [Fact]
    public void TheLoadingDotsRunTwoOneTwoThreeInTurn()
    {
        // Even steps give two dots, steps 3 and 9 give three, and steps 1, 5 and 7 give one. Steps
        // 6 to 9 repeat 0 to 3, so the cycle shown is six steps long.
        Assert.Equal(["..", ".", "..", "...", "..", ".", "..", ".", "..", "..."], Enumerable.Range(0, 10).Select(CategoryItemScript.LoadingDots));
    }

    [Fact]
    public void ARowFetchesItsPictureFromTheSampleAddressKeepsItAndShowsItFromTheFileAfterwards()
    {
        // The picture is 3 pixels wide, and that width identifies it when it is read back later.
        server.Serve("/sample.png", Io.Png(3, 3, static (_, _) => 255), "image/png");
        SetSampleAddress(server.Url("/sample.png"));
        var row = Row(CategoryManager.GetCategoryById("c1")!);

        row.UpdateItem();
        // A step of zero seconds gets the update going, so the loading text can be seen before the
        // picture is there.
        world.Host.Step(0f);
        Assert.StartsWith("Loading", row.lbl_Loading!.Text);
        Assert.True(Io.StepUntil(world.Host, () => row.tex_Image!.Image != null));

        Assert.False(row.lbl_Loading.Object.ActiveSelf);
        Assert.True(File.Exists(Path.Combine(world.DataPath, "coin.png")));
        // A second row for the same category must take its picture from coin.png, so the server's
        // request count stays at 1.
        var again = Row(CategoryManager.GetCategoryById("c1")!);
        again.UpdateItem();
        world.Host.Step();
        world.Host.Step();
        Assert.Equal(3, again.tex_Image!.Image!.Width);
        Assert.Equal(1, server.CountOf("/sample.png"));
    }

    [Fact]
    public void AFailedFetchIsNeverKeptAsAPictureAndNoAddressMeansUnavailable()
    {
        server.Serve("/sample.png", Encoding.UTF8.GetBytes(LocalHttpServer.HtmlError), "text/html");
        SetSampleAddress(server.Url("/sample.png"));
        var row = Row(CategoryManager.GetCategoryById("c3")!);

        row.UpdateItem();
        // Both conditions are needed: the request is counted when it reaches the server, which can
        // be before the row has dealt with the answer.
        Assert.True(Io.StepUntil(world.Host, () => server.CountOf("/sample.png") == 1 && !row.lbl_Loading!.Object.ActiveSelf));
        Assert.False(File.Exists(Path.Combine(world.DataPath, "gem.png")));
        Assert.Null(row.tex_Image!.Image);

        SetSampleAddress("");
        Row(CategoryManager.GetCategoryById("c2")!).UpdateItem();
        world.Host.Step();
        world.Host.Step();
        Assert.True(world.World.LogSink.Contains("No sample picture address is set"));
    }

    /// <summary>
    /// Overwrites the whole settings file in the data folder, creating the folder if needed. The
    /// address goes into the JSON unescaped, so it must not contain quotes or backslashes.
    /// </summary>
    private void SetSampleAddress(string url)
    {
        Directory.CreateDirectory(world.DataPath);
        File.WriteAllText(Path.Combine(world.DataPath, Platform.ServiceSettings.FileName), $"{{\"sample_picture_url\":\"{url}\"}}");
    }

    /// <summary>
    /// Drops the static storage and catalogue instances, so that their next use reads everything
    /// again as after a real start.
    /// </summary>
    private static void GameStateForCatalogue()
    {
        LocalStorage.ForgetInstances();
        CategoryManager.Forget();
    }

    /// <summary>
    /// Builds a row with its widgets on child objects and hands it the category. It does not call
    /// UpdateItem, so a test decides when the picture is requested.
    /// </summary>
    private static CategoryItemScript Row(Category category)
    {
        var row = new SceneObject("row").AddComponent<CategoryItemScript>();
        row.lbl_Loading = new SceneObject("loading", row.Object).AddComponent<Label>();
        row.tex_Image = new SceneObject("picture", row.Object).AddComponent<TextureWidget>();
        row.spr_Image = new SceneObject("sprite", row.Object).AddComponent<Sprite>();
        row.lbl_Name = new SceneObject("name", row.Object).AddComponent<Label>();
        row.lbl_Count = new SceneObject("count", row.Object).AddComponent<Label>();
        row.category = category;
        return row;
    }
}
