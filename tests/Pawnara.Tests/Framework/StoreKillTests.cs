using System.Diagnostics;
using System.Text.Json;
using Orrin;

namespace PawnaraTests.Framework;

/// <summary>
/// Kills a process that rewrites the game store without pause, at a different write each time,
/// and checks what a next run would find: the file and its previous generation, each whole when
/// present, and a store that loads the latest whole one.
/// </summary>
public class StoreKillTests
{
    private const int Kills = 30;

    [OwnGameFact]
    public void AKillAtAnyMomentLeavesAReadableGenerationAndAWholeBackup()
    {
        using var t = new TestWorld();
        var path = StoreFiles.PathOf(t, "Pawnara");
        var random = new Random(19);
        var coins = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            KillAfterWrites(t, random.Next(1, 300));
            Assert.True(File.Exists(path) || File.Exists(path + ".bak"), "no generation after kill " + kill);
            AssertWholeWhenPresent(path);
            AssertWholeWhenPresent(path + ".bak");

            var host = t.Restart();
            var loaded = LocalStorage.GetLocalStorage("Pawnara").GetInt("coins");
            Assert.True(loaded >= coins, $"kill {kill}: {loaded} after {coins}");
            Assert.False(host.World.LogSink.Contains("starts from its defaults"));
            coins = loaded;
        }
        Assert.True(coins > Kills, "the writer hardly wrote");
    }

    private static void AssertWholeWhenPresent(string file)
    {
        if (!File.Exists(file))
            return;
        using var document = JsonDocument.Parse(Util.ROT47Str(File.ReadAllText(file)));
        Assert.True(document.RootElement.TryGetProperty("coins", out _), file);
    }

    // The writer reports each write; the kill follows the chosen one while the next is under way.
    private static void KillAfterWrites(TestWorld t, int writes)
    {
        using var writer = Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "StoreWriter.dll"), t.DataPath, t.CachePath, writes.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        try
        {
            var line = writer.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
            Assert.Equal("killing time", line);
        }
        finally
        {
            writer.Kill();
            writer.WaitForExit();
        }
    }
}
