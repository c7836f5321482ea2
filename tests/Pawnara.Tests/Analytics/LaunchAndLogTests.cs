using Platform;
using Quorvex.Analytics;
using Quorvex.Core;

namespace PawnaraTests.Analytics;

/// <summary>Links the game is started with, push ids that last, and service logs held to their size.</summary>
public sealed class LaunchAndLogTests
{
    [Theory]
    [InlineData(new[] { "pawnara://open?ref=referral" }, "referral_link")]
    [InlineData(new[] { "--windowed", "PAWNARA://room/game/123456" }, "game_link")]
    [InlineData(new[] { "https://pawnara.example/game" }, null)]
    [InlineData(new[] { "game", "referral" }, null)]
    public void A_link_on_the_command_line_reaches_the_link_client_and_sets_the_session_source(string[] args, string? source)
    {
        using var run = new AnalyticsWorld();
        LaunchLinks.Take(args);
        run.StartTracking();
        LinkAttributionManager.RegisterToken("token");

        Assert.Equal(source, AnalyticsParameterTracking.SessionSrc);
        Assert.Equal(source == null ? 0 : 1, run.Log(LinkAttributionClient.LogFile).Count(l => l.Call == "link_resolved"));
        // Holds for the refused arguments as well: neither a web address nor a bare word may stay
        // queued for a later caller.
        Assert.False(LaunchLinks.TryNext(out _));
    }

    [Fact]
    public void An_over_long_link_is_not_taken()
    {
        Assert.True(LaunchLinks.IsLink("pawnara://game"));
        // The prefix alone is 10 characters, so this text is 10 over MaxLength.
        Assert.False(LaunchLinks.IsLink("pawnara://" + new string('g', LaunchLinks.MaxLength)));
        Assert.False(LaunchLinks.IsLink("pawnara"));
    }

    [Fact]
    public void The_push_ids_are_made_once_and_kept_across_runs()
    {
        using var run = new AnalyticsWorld();
        var tokens = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            // The second pass quits and starts again over the same folders, so equal ids show that
            // they outlive a relaunch.
            if (i > 0)
                run.Relaunch(TimeSpan.FromMinutes(5));
            PlatformServices.Push.Start("", null, null, false);
            PlatformServices.Push.RequestIds((_, t) => tokens.Add(t));
        }

        Assert.Equal(2, tokens.Count);
        Assert.Equal(tokens[0], tokens[1]);
        var ids = run.Log(PushClient.LogFile).Where(l => l.Call == "ids").Select(l => l.Field("user_id")!.Value.GetString()).ToList();
        Assert.Equal(2, ids.Count);
        Assert.Equal(ids[0], ids[1]);
    }

    [Fact]
    public void A_log_at_its_size_cap_moves_to_one_older_file_and_starts_afresh()
    {
        using var run = new AnalyticsWorld();
        Directory.CreateDirectory(run.DataPath);
        File.WriteAllText(Path.Combine(run.DataPath, ServiceSettings.FileName), $"{{\"{ServiceSettings.ServiceLogMaxBytes}\": \"400\"}}");
        // Forty lines come to well over 400 bytes, so the cap is met more than once, yet one older
        // file may remain.
        for (var i = 0; i < 40; i++)
            ServiceLog.Append("probe.jsonl", "call", ("n", i));

        var current = new FileInfo(ServiceLog.PathOf("probe.jsonl"));
        var older = new FileInfo(ServiceLog.OlderPathOf("probe.jsonl"));
        Assert.InRange(current.Length, 1, 400);
        Assert.InRange(older.Length, 1, 400);
        Assert.Single(Directory.GetFiles(run.DataPath, "probe*.1*"));
        // The last append has n = 39, so the newest line must be in the current file and not in
        // the older one.
        Assert.Contains("\"n\":39", File.ReadAllText(current.FullName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("lots")]
    [InlineData("-5")]
    public void An_unusable_cap_falls_back_to_the_default(string cap)
    {
        using var run = new AnalyticsWorld();
        Directory.CreateDirectory(run.DataPath);
        File.WriteAllText(Path.Combine(run.DataPath, ServiceSettings.FileName), $"{{\"{ServiceSettings.ServiceLogMaxBytes}\": \"{cap}\"}}");
        // Empty text, a word and a negative number all give 4 * 1024 * 1024 = 4,194,304 bytes.
        Assert.Equal(4L * 1024 * 1024, ServiceLog.MaxBytes);
    }
}
