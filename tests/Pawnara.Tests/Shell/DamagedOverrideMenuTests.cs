/*
 * Copies packaged catalogues into the cache with one field of one record spoilt, then launches the
 * menu and opens the store over them. WriteOverride must run for all of them before the launch, so
 * that loading meets the overrides. The checks then ask for a warning per override, no error, and
 * a coin list as long as the catalogue's.
 */
using System.Text.Json.Nodes;
using Engine;
using Pawnara;

namespace PawnaraTests.Shell;

/// <summary>The menu launched over cache overrides whose records do not fit: every screen a player opens from it works from the packaged catalogues.</summary>
public sealed class DamagedOverrideMenuTests
{
    /// <summary>
    /// Each value misfits in its own way: a wrong JSON type, or a number out of range, such as
    /// 3000000000 against the 32-bit limit of 2147483647, or 1.5e40 against a float's of about
    /// 3.4e38.
    /// </summary>
    private static readonly (string Resource, string Root, string Key, JsonNode Value)[] Damage =
    [
        ("R_Pawnara/Store", "Store", "isv", JsonValue.Create("yes")),
        ("R_Pawnara/DailyReward", "DailyReward", "sort", JsonValue.Create(1.5e40)),
        ("R_Pawnara/Levels", "Levels", "MaxXp", JsonValue.Create(3000000000L)),
        ("R_Pawnara/Avatar", "avataritems", "sort", JsonValue.Create("x")),
        ("R_Pawnara/Packs", "Packs", "isv", JsonValue.Create(1)),
    ];

    [Fact]
    public void The_top_bar_the_daily_reward_and_the_store_open_with_no_failure()
    {
        using var run = new ShellRun();
        foreach (var (resource, root, key, value) in Damage)
            WriteOverride(run, resource, root, key, value);

        run.LaunchReadyToPlay();
        run.Tap(TopHudBuilder.ObjectName, "m_CoinsButton");
        run.Host.Step();

        Assert.Equal(0, run.World.LogSink.ErrorCount);
        Assert.Equal(Damage.Length, run.World.LogSink.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("does not fit")));
        var store = run.World.FindBehaviour<PW_StoreScreenScript>()!;
        Assert.True(store.m_CoinsContainer.ActiveInScene);
        Assert.Equal(PW_StoreManager.CoinItems.Count, store.listCoins.Count);
        Assert.True(store.listCoins[0].m_BuyButton.Object.ActiveInScene);
    }

    private static void WriteOverride(ShellRun run, string resource, string root, string key, JsonNode value)
    {
        var packaged = Path.Combine(AppContext.BaseDirectory, "Resources", resource + ".json");
        var document = JsonNode.Parse(File.ReadAllText(packaged))!;
        // Index 1 is the second record. The rest of the document stays as packaged, so this field
        // is the sole cause of a misfit.
        document[root]![1]![key] = value;
        var path = Path.Combine(run.CachePath, resource);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, document.ToJsonString());
    }
}
