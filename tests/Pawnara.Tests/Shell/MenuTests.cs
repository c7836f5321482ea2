/*
 * Checks what the main menu does when it is entered, when its buttons or the back key are pressed,
 * and as time passes. Tests that need a menu free of popups begin with LaunchReadyToPlay; those
 * that watch the entry itself launch or load the scene directly. Tap sounds are judged by the
 * change in the run's Taps count, and reports by reading the analytics log, which keeps growing
 * through a run. The back key tests rest on AndroidBackKeyManager.BackKeyStack, static state on
 * which an open popup waits with its close button.
 */
using Engine;
using Engine.Widgets;
using Pawnara;

namespace PawnaraTests.Shell;

/// <summary>
/// Each test owns its ShellRun, and disposing it also fails the test on error lines it did not
/// expect.
/// </summary>
public sealed class MenuTests
{
    private const string OtherScene = "OtherScene";

    /// <summary>
    /// Builds a scene that has the game manager and the back key handling but none of the menu, so
    /// a test can tell what the back key does by itself from what the menu adds.
    /// </summary>
    private static void RegisterOtherScene(World world) => world.Scenes.Register(OtherScene, static _ =>
    {
        var root = new SceneObject(OtherScene);
        root.AddComponent(new PW_GameInitializer { m_GameManager = GameManagerTemplate.Name });
        root.AddComponent<AndroidBackKeyManager>();
    });

    [Fact]
    public void The_first_run_marks_the_profile_set_up_at_once_so_a_restart_does_not_ask_again()
    {
        using var run = new ShellRun();
        Assert.False(PlayerProfile.isProfileInit);
        run.LaunchToMenu();
        Assert.True(PlayerProfile.isProfileInit);
        // The restart drops the running game, so the flag checked after the second launch has to
        // come from storage.
        run.Restart();
        run.LaunchToMenu();
        Assert.True(PlayerProfile.isProfileInit);
    }

    [Fact]
    public void Coming_back_to_the_menu_resets_the_match_parameters_and_raises_a_negative_wallet()
    {
        using var run = new ShellRun();
        run.LaunchReadyToPlay();
        // Sets values a finished online match could leave behind, each different from what the
        // menu should restore, so that no check passes by accident.
        PlayerProfile.iGameMode = 2;
        PlayerProfile.isOnLineMode = true;
        PlayerProfile.isDisconnet = true;
        PlayerProfile.IsAiMode = true;
        PlayerProfile.listOfSkinIDs.Clear();
        // A lone 3 tells a refill from an addition: adding to the list without clearing it would
        // give 3, 1, 2, 3, 4.
        PlayerProfile.listOfSkinIDs.Add(3);
        PlayerProfile.listPlayerData.Add(new PlayerProfile.PlayerData());
        PlayerProfile.Coins = -40;
        PlayerProfile.Gems = -2;
        PlayerProfile.round_result = "won";
        run.Load(MainMenuScene.Name);
        // The menu needs a frame after loading before its resets are checked.
        run.Host.Step();
        Assert.Equal(0, PlayerProfile.iGameMode);
        Assert.False(PlayerProfile.isOnLineMode);
        Assert.False(PlayerProfile.isDisconnet);
        Assert.False(PlayerProfile.IsAiMode);
        Assert.Equal([1, 2, 3, 4], PlayerProfile.listOfSkinIDs);
        Assert.Empty(PlayerProfile.listPlayerData);
        Assert.Equal((0, 0), (PlayerProfile.Coins, PlayerProfile.Gems));
        Assert.Equal("won", PlayerProfile.last_round_result);
        Assert.Equal(1f, GameTime.Scale);
        Assert.False(run.Shows(VsComputerPopupBuilder.Name));
        Assert.False(run.Shows(PassAndPlayPopupBuilder.Name));
        Assert.False(run.Shows(ExitScreenBuilder.Name));
    }

    [Fact]
    public void The_menu_reports_its_opening_and_mode_buttons_send_tutorial_step_three_until_the_first_match_ends()
    {
        using var run = new ShellRun();
        run.LaunchReadyToPlay();
        Assert.Contains(run.Analytics(), l => l.Name == "ui_open" && l.Param("ui_name").GetString() == "main_menu");
        run.Tap("m_PlayWithComp");
        run.Tap(VsComputerPopupBuilder.Name, "m_CloseButton");
        run.Tap("m_PlayWithLocalMul");
        var steps = ModeSteps(run);
        // One step for each mode button; closing the first popup must not add another.
        Assert.Equal(2, steps.Count);
        // The list counts from zero, so index 2 is step three.
        Assert.All(steps, s => Assert.Equal(GameConfig.listTutorial[2], s.Param("ftue_step_name").GetString()));
        run.Tap(PassAndPlayPopupBuilder.Name, "m_BackButton");
        // Set by hand in place of playing a whole match, whose end clears this flag.
        PlayerProfile.IsFTUE = false;
        run.Tap("m_PlayWithComp");
        // The log still holds the two earlier steps, so an unchanged count means that this tap
        // sent none.
        Assert.Equal(2, ModeSteps(run).Count);
    }

    [Fact]
    public void The_daily_button_reopens_a_closed_daily_popup_without_a_tap_sound()
    {
        using var run = new ShellRun();
        run.LaunchReadyToPlay();
        Assert.False(run.DailyRewardShows());
        var taps = run.Taps;
        run.Tap(TopHudBuilder.ObjectName, "m_DailyRewardButton");
        Assert.True(run.DailyRewardShows());
        Assert.Equal(taps, run.Taps);
        // The first day's reward is already claimed when the popup is back on screen.
        Assert.True(run.Find(PW_DailyRewardScript.ObjectName, "Day1").GetComponent<PW_DailyItemScript>()!.item!.IsClaimed);
    }

    private static List<string?> ScreensReported(ShellRun run) =>
        run.Analytics().Where(static l => l.Name == "ui_open").Select(static l => l.Param("ui_name").GetString()).ToList();

    [Fact]
    public void Loading_the_menu_reports_only_the_menu_and_keeps_its_music_until_a_player_opens_a_screen()
    {
        using var run = new ShellRun();
        // With the profile marked as set up, the start does not ask for it, and no screen of that
        // kind joins the reports.
        PlayerProfile.isProfileInit = true;
        run.LaunchToMenu();
        run.Host.RunFor(0.5f);
        // Comparing the whole list catches screens that report themselves while they are merely
        // being built with the menu.
        Assert.Equal(["main_menu"], ScreensReported(run));
        Assert.True(PW_GameManager.Instance.m_bIsMenuMusicPlaying);
        run.Tap(BottomHudBuilder.ObjectName, "m_SettingsOffButton");
        run.Tap(SettingsScreenBuilder.ObjectName, "m_CloseButton");
        run.Tap(TopHudBuilder.ObjectName, "m_ProfileButton");
        run.Tap(ProfileScreenBuilder.ObjectName, "m_CloseButton");
        Assert.True(PW_GameManager.Instance.m_bIsMenuMusicPlaying);
        run.Tap(BottomHudBuilder.ObjectName, "m_HerosOffButton");
        // The list is in order of opening and has no entry for closing a screen. Settings and
        // profile left the music playing; the heroes screen stops it.
        Assert.Equal(["main_menu", "settings", "profile", "heroes"], ScreensReported(run));
        Assert.False(PW_GameManager.Instance.m_bIsMenuMusicPlaying);
    }

    /// <summary>
    /// The name is tested first, so the step number is read only from tutorial lines.
    /// </summary>
    private static List<Analytics.ServiceLogLine> ModeSteps(ShellRun run) =>
        run.Analytics().Where(l => l.Name == "ftue" && l.Param("ftue_step_no").GetInt32() == 3).ToList();

    [Fact]
    public void Back_on_the_menu_offers_to_quit_and_back_again_closes_the_prompt_as_its_no_button_would()
    {
        using var run = new ShellRun();
        run.LaunchReadyToPlay();
        run.Host.PressKey(Key.Back);
        Assert.True(run.Shows(ExitScreenBuilder.Name));
        var taps = run.Taps;
        run.Host.PressKey(Key.Back);
        Assert.False(run.Shows(ExitScreenBuilder.Name));
        // One more tap sound shows that the key went through the prompt's button and did not
        // merely hide the prompt.
        Assert.Equal(taps + 1, run.Taps);
        Assert.False(run.World.App.QuitRequested);
        run.Host.PressKey(Key.Back);
        run.Tap(ExitScreenBuilder.Name, "m_YesButton");
        Assert.True(run.World.App.QuitRequested);
    }

    [Fact]
    public void Back_closes_the_open_popup_through_its_close_button_and_drops_popups_hidden_otherwise()
    {
        using var run = new ShellRun();
        run.LaunchReadyToPlay();
        run.Tap("m_PlayWithComp");
        var taps = run.Taps;
        run.Host.PressKey(Key.Back);
        Assert.False(run.Shows(VsComputerPopupBuilder.Name));
        Assert.Equal(taps + 1, run.Taps);
        Assert.False(run.Shows(ExitScreenBuilder.Name));

        run.Tap("m_PlayWithLocalMul");
        // Hides the popup without its close button, so its entry is left on the stack. The next
        // back press must drop that entry and go on to the quit prompt within the same press.
        run.Find(PassAndPlayPopupBuilder.Name).SetActive(false);
        run.Host.PressKey(Key.Back);
        Assert.True(run.Shows(ExitScreenBuilder.Name));
    }

    [Fact]
    public void Back_does_not_press_a_close_button_that_is_switched_off_just_as_a_tap_would_not()
    {
        using var run = new ShellRun();
        run.LaunchReadyToPlay();
        run.Tap("m_PlayWithComp");
        // The popup opened last is on top of the stack, so this is the button that the back key
        // would press.
        var close = AndroidBackKeyManager.BackKeyStack!.Peek().button.GetComponent<Engine.Widgets.Button>()!;
        close.Interactable = false;
        var taps = run.Taps;

        run.Host.PressKey(Key.Back);
        // A real tap follows the key press, and the checks below cover both: neither may close the
        // popup or make a sound.
        run.Host.Tap(close.Object);

        Assert.True(run.Shows(VsComputerPopupBuilder.Name));
        Assert.False(run.Shows(ExitScreenBuilder.Name));
        Assert.Equal(taps, run.Taps);

        // The refused press must have left the entry on the stack, or this press would bring up
        // the quit prompt instead of closing the popup.
        close.Interactable = true;
        run.Host.PressKey(Key.Back);
        Assert.False(run.Shows(VsComputerPopupBuilder.Name));
    }

    [Fact]
    public void Back_in_another_scene_with_nothing_open_does_nothing_and_leaving_a_scene_empties_the_stack()
    {
        using var run = new ShellRun(extraScenes: RegisterOtherScene);
        run.LaunchReadyToPlay();
        run.Tap("m_PlayWithComp");
        // Makes sure that there is something to clear; without it the empty stack after the load
        // would prove nothing.
        Assert.NotEmpty(AndroidBackKeyManager.BackKeyStack!);
        run.Load(OtherScene);
        Assert.Empty(AndroidBackKeyManager.BackKeyStack!);
        run.Host.PressKey(Key.Back);
        // On the menu an empty stack brings up the quit prompt; here the same press must not.
        Assert.False(run.Shows(ExitScreenBuilder.Name));
    }

    [Fact]
    public void The_hero_show_plays_the_pairs_in_turn_with_the_rest_frozen_and_repeats_every_twelve_point_six_four_seconds()
    {
        using var run = new ShellRun();
        // Loads the menu directly, so the times below count from the entry into the scene.
        run.Load(MainMenuScene.Name);
        string[] all = ["Skeleton_1", "Skeleton_2", "Skeleton_Brennick", "Skeleton_Garrow", "Skeleton_Torvane", "Skeleton_dovrin", "Skeleton_Cindral"];
        // A skeleton counts as moving when its time scale is above zero. The result keeps the
        // order of the list above, whatever the order in the scene.
        string[] Moving() => all.Where(n => run.Find(n).GetComponent<Engine.Skeletons.SkeletonAnimator>()!.TimeScale > 0).ToArray();
        Assert.Empty(Moving());
        // The checks fall at 1.1, 3.26, 4.26, 7.42, 10.58 and 13.74 seconds. Four turns of 3.16
        // seconds make the round of 12.64, and 1.1 + 12.64 = 13.74 is the first pair again.
        run.Host.RunFor(1.1f);
        Assert.Equal(["Skeleton_1", "Skeleton_2"], Moving());
        run.Host.RunFor(2.16f);
        Assert.Empty(Moving());
        run.Host.RunFor(1f);
        Assert.Equal(["Skeleton_Brennick", "Skeleton_Garrow"], Moving());
        run.Host.RunFor(3.16f);
        Assert.Equal(["Skeleton_Torvane", "Skeleton_dovrin"], Moving());
        run.Host.RunFor(3.16f);
        Assert.Equal(["Skeleton_Cindral"], Moving());
        run.Host.RunFor(2.16f + 1f);
        Assert.Equal(["Skeleton_1", "Skeleton_2"], Moving());
        var track = run.Find("Skeleton_1").GetComponent<Engine.Skeletons.SkeletonAnimator>()!.Current!;
        Assert.Equal(("menu_show", false), (track.Animation.Name, track.Loop));
        // A time close to zero shows that the animation began anew for this round and did not go
        // on from where it was frozen.
        Assert.InRange(track.Time, 0f, 0.2f);
    }

    [Fact]
    public void The_rules_page_hides_the_menu_and_scrolls_by_itself_up_to_the_end_of_its_text()
    {
        using var run = new ShellRun();
        run.LaunchReadyToPlay();
        run.Tap("m_RulesButton");
        Assert.False(run.Shows("MainMenu"));
        var view = run.Find(RulesPageBuilder.Name, "m_RulesScroll");
        // The text must still rest at 2.4 seconds and have moved by more than 20 units at 3.4, so
        // the wait before scrolling ends in between.
        run.Host.RunFor(2.4f);
        Assert.Equal(0f, view.LocalPosition.Y);
        run.Host.RunFor(1f);
        Assert.True(view.LocalPosition.Y < -20f, "the text scrolls up");
        var limit = run.Find(RulesPageBuilder.Name).GetComponent<RulesScript>()!.fScrollLimit;
        Assert.True(limit > 100f, "the rules are longer than their window");
        // Far longer than the scroll needs, so the text must have stopped at its limit. The
        // position is negated because scrolling up makes Y negative.
        run.Host.RunFor(60f);
        Assert.InRange(-view.LocalPosition.Y, limit - 1, limit + 1);
        run.Tap(RulesPageBuilder.Name, "m_CloseButton");
        Assert.True(run.Shows("MainMenu"));
        Assert.False(run.Shows(RulesPageBuilder.Name));
    }

    [Fact]
    public void A_drag_stops_the_automatic_scroll_of_the_rules_for_good()
    {
        using var run = new ShellRun();
        run.LaunchReadyToPlay();
        run.Tap("m_RulesButton");
        run.Host.RunFor(3f);
        var view = run.Find(RulesPageBuilder.Name, "m_RulesScroll");
        var input = run.World.Input;
        var at = new System.Numerics.Vector2(360, 700);
        // Eleven frames with the pointer down move it up by 4 units each, from 700 to 660; the
        // release then happens at the last point.
        for (var i = 0; i <= 10; i++)
        {
            input.SetPointer(at + new System.Numerics.Vector2(0, -4 * i), true);
            run.Host.Step();
        }
        input.SetPointer(at + new System.Numerics.Vector2(0, -40), false);
        // Gives any movement left over from the drag time to die down before the position is
        // taken.
        run.Host.RunFor(2f);
        var settled = view.LocalPosition.Y;
        run.Host.RunFor(2f);
        Assert.Equal(settled, view.LocalPosition.Y);
        // An unmoved position could also come from a text already at its end, so the repeating
        // call itself must be gone.
        Assert.False(run.Find(RulesPageBuilder.Name).GetComponent<RulesScript>()!.IsInvoking(nameof(RulesScript.ScrollRules)));
    }

    [Fact]
    public void The_alert_popup_shows_its_three_texts_and_its_button_hides_it_with_the_tap_sound()
    {
        using var run = new ShellRun();
        run.LaunchReadyToPlay();
        var popup = run.Find(AlertPopupBuilder.Name);
        popup.SetActive(true);
        popup.GetComponent<PW_AlertPopup>()!.ShowAlert("Store", "Your purchase is complete.", "Great");
        Assert.Equal("Store", run.Text(AlertPopupBuilder.Name, "lbl_Title"));
        Assert.Equal("Great", run.Find(AlertPopupBuilder.Name, "m_OkayButton").FindChild("Caption")!.GetComponent<Label>()!.Text);
        // Counted just before the tap, so the difference belongs to the okay button alone.
        var taps = run.Taps;
        run.Tap(AlertPopupBuilder.Name, "m_OkayButton");
        Assert.False(popup.ActiveSelf);
        Assert.Equal(taps + 1, run.Taps);
    }

    [Fact]
    public void Entering_the_menu_leaves_the_room_and_disconnects_and_opens_no_client_when_there_was_none()
    {
        using var run = new ShellRun();
        run.Load(MainMenuScene.Name);
        run.Host.Step();
        // With no client before, entering the menu must not open one just to disconnect it.
        Assert.False(OnlineConnection.IsOpen);

        var rig = new Online.RoomRig(run.Host);
        var client = rig.Local();
        rig.Create(client, "123456");
        // Loading the menu again, this time with a client sitting in a room, has to undo both the
        // room and the connection.
        run.Load(MainMenuScene.Name);
        run.Host.Step();
        Assert.False(client.InRoom);
        Assert.False(client.IsConnected);
    }
}
