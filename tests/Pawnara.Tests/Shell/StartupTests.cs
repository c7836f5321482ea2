/*
 * Checks what happens around a launch: the splash, the single game manager, the service clients,
 * the stores, the menu music and the reaction to focus changes. Most tests build a ShellRun, load
 * a scene or launch to the menu, then read the result from the world, from static state such as
 * PlayerProfile, or from the log files the service clients write into the run's data folder.
 * Whatever the launch should find on disk has to be written after the ShellRun exists, since it
 * picks the folder, and before the scene is loaded.
 */
using Engine;
using Orrin;
using Pawnara;
using PawnaraTests.Analytics;
using Platform;
using Quorvex.Analytics;

namespace PawnaraTests.Shell;

public sealed class StartupTests
{
    [Fact]
    public void The_splash_keeps_the_screen_on_and_loads_the_menu_after_two_point_one_seconds()
    {
        using var run = new ShellRun();
        run.Load(GameSetup.FirstScene);
        Assert.True(run.World.App.KeepScreenAwake);
        // The two waits bracket the delay: after 2.0 seconds the splash must still be there, and
        // after 2.2 it must be gone.
        run.Host.RunFor(2.0f);
        Assert.Equal(GameSetup.FirstScene, run.World.Scenes.CurrentName);
        run.Host.RunFor(0.2f);
        Assert.Equal(MainMenuScene.Name, run.World.Scenes.CurrentName);
    }

    [Fact]
    public void The_system_dialogs_draw_in_the_game_s_theme()
    {
        // The theme is static and may already be the game's from an earlier test, so it is set to
        // the plain one first; only the run can then make the last comparison hold.
        DialogTheme.Current = DialogTheme.Plain;
        using var run = new ShellRun();
        run.Load(GameSetup.FirstScene);
        NativeDialogs.ShowAlert("Title", "Message", "OK", "", null);
        var button = run.Find("PositiveButton");
        var caption = button.Find("Caption")!.GetComponent<Engine.Widgets.Label>()!;
        Assert.Same(Theme.Dialogs, DialogTheme.Current);
        Assert.Equal((Theme.Caption.Effect, Theme.Caption.EffectColour), (caption.Effect, caption.EffectColour));
        Assert.Equal(Theme.PressedTint, button.GetComponent<Engine.Widgets.Button>()!.PressedTint);
    }

    [Fact]
    public void The_players_data_and_cache_stay_in_the_folders_named_Pawnara()
    {
        // With null for both folders the environment falls back to the platform's own places. On
        // Linux the cache path ends in the app's name, elsewhere in a "Cache" folder below it.
        var app = new AppEnvironment(GameSetup.AppName, null, null);
        Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Pawnara"), app.DataPath);
        var cacheTail = OperatingSystem.IsLinux() ? "Pawnara" : Path.Combine("Pawnara", "Cache");
        Assert.EndsWith(Path.DirectorySeparatorChar + cacheTail, app.CachePath);
    }

    [Fact]
    public void Exactly_one_manager_lives_through_every_scene_and_the_menu_makes_one_when_started_alone()
    {
        using var run = new ShellRun();
        // Starts at the menu without the splash, so the manager found here must have been made by
        // the menu itself.
        run.Load(MainMenuScene.Name);
        var manager = run.Find(PW_GameManager.ObjectName);
        Assert.Same(PW_GameManager.Instance, manager.GetComponent<PW_GameManager>());
        run.Load(GameSetup.FirstScene);
        // Waits past the splash's delay so that it moves on to the menu by itself, and the
        // explicit load then enters the menu once more. None of these entries may add a second
        // manager or replace the first.
        run.Host.RunFor(2.5f);
        run.Load(MainMenuScene.Name);
        Assert.Single(run.World.Roots, r => r.Name == PW_GameManager.ObjectName && !r.IsDestroyed);
        Assert.Same(manager, run.Find(PW_GameManager.ObjectName));
        Assert.Equal(GameManagerTemplate.PoolSize, PW_GameManager.Instance.m_AudioSource.Length);
    }

    [Fact]
    public void Waking_starts_push_analytics_and_attribution_and_the_social_client_on_start_and_on_focus()
    {
        using var run = new ShellRun();
        run.LaunchToMenu();
        var push = ServiceLogLine.ReadAll(Path.Combine(run.DataPath, PushClient.LogFile));
        Assert.Equal(["start", "ids"], push.Select(l => l.Call));
        Assert.False(push[0].Field("show_in_focus")!.Value.GetBoolean());
        Assert.Equal(EventParameterMapping.APP_NAME, GameAnalyticsEventTracker.Instance.ProductName);
        var links = ServiceLogLine.ReadAll(Path.Combine(run.DataPath, LinkAttributionClient.LogFile));
        Assert.Contains(links, l => l.Call == "push_token");
        Assert.Equal(["init", "activate_app"], SocialStartCalls(run));

        // Focus has to be lost before it can be regained. The return adds one "activate_app" but
        // no second "init", so initialising is tied to the launch alone.
        run.Host.SetFocus(false);
        run.Host.SetFocus(true);
        Assert.Equal(["init", "activate_app", "activate_app"], SocialStartCalls(run));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_service_key_of_the_settings_file_reaches_its_client(bool given)
    {
        using var run = new ShellRun();
        // Written before the launch, because that is when the clients get their keys. Without the
        // file the same clients still write their logs, but with "remote" false on each line.
        if (given)
            File.WriteAllText(Path.Combine(run.DataPath, ServiceSettings.FileName), """
                {"product_analytics_key":"pa","social_app_id":"so","link_attribution_key":"la","push_app_id":"pu"}
                """);
        run.LaunchToMenu();
        foreach (var log in new[] { ProductAnalyticsClient.LogFile, SocialClient.LogFile, LinkAttributionClient.LogFile, PushClient.LogFile })
        {
            var lines = ServiceLogLine.ReadAll(Path.Combine(run.DataPath, log));
            // Needed because Assert.All passes on an empty list, so a client that logged nothing
            // would go unnoticed.
            Assert.NotEmpty(lines);
            Assert.All(lines, l => Assert.Equal(given, l.Field("remote")!.Value.GetBoolean()));
        }
    }

    /// <summary>
    /// Leaves out the "app_event" lines, so that the comparisons see only the start-up and
    /// activation calls in file order.
    /// </summary>
    private static IEnumerable<string> SocialStartCalls(ShellRun run) =>
        ServiceLogLine.ReadAll(Path.Combine(run.DataPath, SocialClient.LogFile)).Select(l => l.Call).Where(c => c != "app_event");

    [Fact]
    public void Losing_focus_keeps_the_round_result_as_the_last_one()
    {
        using var run = new ShellRun();
        PlayerProfile.round_result = "null";
        run.LaunchToMenu();
        PlayerProfile.last_round_result = "won";
        run.Host.SetFocus(false);
        // The round result is the text "null", not a missing value, and it replaces "won" all the
        // same: the copy is made whatever the result says.
        Assert.Equal("null", PlayerProfile.last_round_result);
        PlayerProfile.round_result = "abandoned";
        run.Host.SetFocus(false);
        Assert.Equal("abandoned", PlayerProfile.last_round_result);
    }

    [Fact]
    public void Quitting_saves_both_stores_with_their_integrity_value_and_the_next_run_reads_them()
    {
        using var run = new ShellRun();
        run.LaunchToMenu();
        PlayerProfile.Coins = 1234;
        var game = Orrin.LocalStorage.GetLocalStorage(EventParameterMapping.APP_NAME);
        // The integrity values are removed from both stores so that finding them after the restart
        // shows they were written anew, not left over.
        game.DeleteKey(Quorvex.LocalStorageKeys.HASH_KEY);
        Orrin.LocalStorage.Instance.DeleteKey(Quorvex.LocalStorageKeys.HASH_KEY);
        // Quits the host, which should save, and starts another over the same folders. The game's
        // static state is forgotten in between, so the 1234 coins have to come from the saved
        // store.
        run.Restart();
        Assert.True(Orrin.LocalStorage.GetLocalStorage(EventParameterMapping.APP_NAME).HasKey(Quorvex.LocalStorageKeys.HASH_KEY));
        Assert.True(Orrin.LocalStorage.Instance.HasKey(Quorvex.LocalStorageKeys.HASH_KEY));
        Assert.Equal(1234, PlayerProfile.Coins);
    }

    [Fact]
    public void Menu_music_starts_once_restarts_after_a_stop_and_stays_off_when_music_is_off()
    {
        using var run = new ShellRun();
        run.LaunchToMenu();
        var manager = PW_GameManager.Instance;
        Assert.True(manager.m_bIsMenuMusicPlaying);
        Assert.Single(run.Audio.Played, p => p.Clip == "MenuSound");
        // The music is already playing, so this call must not add a second play. After a stop the
        // next start does, which brings the count to two.
        manager.StartMenuMusic();
        Assert.Single(run.Audio.Played, p => p.Clip == "MenuSound");
        manager.StopMenuMusic();
        manager.StartMenuMusic();
        Assert.Equal(2, run.Audio.Played.Count(p => p.Clip == "MenuSound"));
        Assert.All(run.Audio.Played.Where(p => p.Clip == "MenuSound"), p => Assert.Equal(0.04f, p.Volume, 3));
        Assert.True(manager.Object.GetComponent<AudioSource>()!.Loop);

        // Stopped first, so that the flag is down and the start that follows is refused because of
        // the setting, not because music is already playing.
        manager.StopMenuMusic();
        PlayerProfile.IsMusic = false;
        manager.StartMenuMusic();
        Assert.False(manager.m_bIsMenuMusicPlaying);
    }

    [Fact]
    public void Wrong_typed_values_in_the_stores_leave_a_menu_that_works_and_billing_started()
    {
        using var run = new ShellRun();
        // The wrong-typed avatar number reads as 0, whose picture "UserIcon_00" does not exist.
        run.ExpectError("Unknown sprite 'UserIcon_00'");
        // The values have the wrong type for their keys, except the gems, which are a number one
        // above the largest 32-bit signed integer, 2147483647.
        const string Wrong = """{"AVATAR_INDEX0.1":[1],"IS_MUSIC0.1":"yes","COINS0.1":"lots","GEMS0.1":2147483648,"first_launch":"x","total_sess":"x"}""";
        foreach (var product in new[] { "Pawnara", "Quorvex" })
        {
            var folder = Path.Combine(run.DataPath, "08b0666c-2dd4-4d47-84d6-4d61af34e9e9", product);
            Directory.CreateDirectory(folder);
            // The text goes through ROT47 because the stores keep their files in that form; plain
            // JSON would test an unreadable file instead of wrong types.
            File.WriteAllText(Path.Combine(folder, Orrin.JSONLocalStorage.FILENAME), Orrin.Util.ROT47Str(Wrong));
        }

        run.LaunchReadyToPlay();
        run.Tap("m_PlayWithComp");

        Assert.True(run.Shows(VsComputerPopupBuilder.Name));
        Assert.True(PlatformServices.Billing.IsInitialised);
        // A bad value may not pass silently: the log must hold a warning that names the key.
        Assert.Contains(run.World.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"COINS0.1\""));
    }
}
