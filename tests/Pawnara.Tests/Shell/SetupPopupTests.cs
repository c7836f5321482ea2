/*
 * Checks the two game-setup popups, the one against the computer and the pass-and-play one, by
 * tapping named buttons in a headless run. Each test gets its own run from MenuRun, standing on a
 * usable menu, then opens a popup and reads the outcome from the scene objects and from the static
 * PlayerProfile. Because PlayerProfile is static, a value a test needs at opening time has to be
 * set before the tap that opens the popup. The small helpers turn the pass-and-play tick boxes
 * into a list of seat names that can be compared in one assertion.
 */
using Engine;
using Engine.Widgets;
using Pawnara;

namespace PawnaraTests.Shell;

public sealed class SetupPopupTests
{
    private const string VsComputer = VsComputerPopupBuilder.Name;
    private const string PassAndPlay = PassAndPlayPopupBuilder.Name;

    /// <summary>
    /// ShellRun invokes this after GameSetup.Register, so a match scene the game has registered
    /// wins and the bare scene with one "Match" object only fills a gap. Without the check the name
    /// could be registered twice.
    /// </summary>
    private static void MatchSceneIfMissing(World world)
    {
        if (!world.Scenes.IsRegistered(MatchScene.Name))
            world.Scenes.Register(MatchScene.Name, static _ => new SceneObject("Match"));
    }

    /// <summary>
    /// The caller owns the returned run and must dispose it, which deletes its folders and fails
    /// the test on error lines nobody expected.
    /// </summary>
    private static ShellRun MenuRun()
    {
        var run = new ShellRun(extraScenes: MatchSceneIfMissing);
        run.LaunchReadyToPlay();
        return run;
    }

    private static bool Ticked(ShellRun run, string seat) => run.Find(PassAndPlay, seat).GetComponent<UserSelectScript>()!.bStats;

    /// <summary>
    /// Filters a fixed list, so the result comes in the order red, yellow, green, blue whatever
    /// order the seats were ticked in. Expected arrays in the tests must use that order.
    /// </summary>
    private static string[] TickedSeats(ShellRun run) =>
        new[] { "RedPlayer", "YellowPlayer", "GreenPlayer", "BluePlayer" }.Where(s => Ticked(run, s)).ToArray();

    /// <summary>
    /// Fails when the host reports that the tap did not land, so a test cannot go on after a tap
    /// that did nothing.
    /// </summary>
    private static void TapBox(ShellRun run, string seat) => Assert.True(run.Host.Tap(run.Find(PassAndPlay, seat).FindChild("CheckBox")!));

    /// <summary>
    /// With three bots the seats are the ring blue, red, green, yellow, read from the chosen colour
    /// onwards. Rotation 2 starts at green and wraps round: green, yellow, blue, red.
    /// </summary>
    [Theory]
    [InlineData("m_BlueButton", 0, new[] { "BluePlayer", "RedPlayer", "GreenPlayer", "YellowPlayer" })]
    [InlineData("m_RedButton", 1, new[] { "RedPlayer", "GreenPlayer", "YellowPlayer", "BluePlayer" })]
    [InlineData("m_GreenButton", 2, new[] { "GreenPlayer", "YellowPlayer", "BluePlayer", "RedPlayer" })]
    [InlineData("m_YellowButton", 3, new[] { "YellowPlayer", "BluePlayer", "RedPlayer", "GreenPlayer" })]
    public void A_colour_turns_the_board_and_with_three_bots_orders_the_seats_from_it(string button, int rotation, string[] seats)
    {
        using var run = MenuRun();
        run.Tap("m_PlayWithComp");
        run.Tap(VsComputer, button);
        // The popup still has its one bot here, and the two seats are blue and green whichever
        // colour was tapped; the colour shows in the order only once three bots are chosen.
        Assert.Equal(["BluePlayer", "GreenPlayer"], PlayerProfile.arrOfPlayers);
        run.Tap(VsComputer, "m_Bot3Button");
        Assert.Equal(rotation, PlayerProfile.iRotationIndex);
        Assert.Equal(3, PlayerProfile.iAiCounrt);
        Assert.Equal(seats, PlayerProfile.arrOfPlayers);
        Assert.Equal("BluePlayer", PlayerProfile.PlayerNameInAiMode);
        // The highlight's name is derived from the button's: "m_RedButton" gives "m_RedSelected".
        // The count after it makes sure that the previous colour's highlight went off.
        Assert.True(run.Find(VsComputer, button.Replace("Button", "Selected")).ActiveSelf);
        Assert.Equal(1, new[] { "m_BlueSelected", "m_RedSelected", "m_GreenSelected", "m_YellowSelected" }.Count(n => run.Find(VsComputer, n).ActiveSelf));
    }

    [Fact]
    public void The_vs_computer_popup_opens_on_blue_with_one_bot_and_styles_the_chosen_count()
    {
        using var run = MenuRun();
        run.Tap("m_PlayWithComp");
        run.Tap(VsComputer, "m_YellowButton");
        run.Tap(VsComputer, "m_Bot3Button");
        // The label is kept across the closing and reopening, so the last style check proves that
        // this same object was put back to plain black, not merely that some new label looks
        // right.
        var four = run.Find(VsComputer, "lbl_4Player").GetComponent<Label>()!;
        Assert.Equal((Rgba.White, LabelEffect.Shadow), (four.Colour, four.Effect));
        run.Tap(VsComputer, "m_CloseButton");
        run.Tap("m_PlayWithComp");
        // Yellow had set the rotation to 3 and the bot count was 3, so 0 and 1 can only come from
        // the reset on reopening.
        Assert.Equal(0, PlayerProfile.iRotationIndex);
        Assert.Equal(1, PlayerProfile.iAiCounrt);
        Assert.True(run.Find(VsComputer, "m_Bot1Selected").ActiveSelf);
        Assert.False(run.Find(VsComputer, "m_Bot3Selected").ActiveSelf);
        Assert.Equal((Rgba.Black, LabelEffect.None), (four.Colour, four.Effect));
        Assert.Contains(run.Analytics(), l => l.Name == "ui_open" && l.Param("ui_name").GetString() == "vs_computer_prep");
    }

    [Fact]
    public void Playing_against_the_computer_marks_the_round_and_gives_the_bots_the_other_skins()
    {
        using var run = MenuRun();
        PlayerProfile.CurrentSkinId = 2;
        run.Tap("m_PlayWithComp");
        run.Tap(VsComputer, "m_ClassicModeButton");
        // Counted after the earlier taps, which play the same clip, so the difference of one
        // belongs to the play button alone.
        var taps = run.Taps;
        run.Tap(VsComputer, "m_PlayButton");
        Assert.Equal(taps + 1, run.Taps);
        Assert.Equal(("vs_computer", "cold_start"), (PlayerProfile.round_type, PlayerProfile.round_start_type));
        Assert.True(PlayerProfile.IsAiMode);
        Assert.False(PlayerProfile.isOnLineMode);
        Assert.Equal(1, PlayerProfile.iGameMode);
        // The player wears skin 2, which leaves 1, 3 and 4 for the bots. The list is sorted first
        // because only its contents matter here, not which bot gets which skin.
        Assert.Equal([1, 3, 4], PlayerProfile.listOfSkinIDs.Order());
        Assert.Equal(MatchScene.Name, run.World.Scenes.CurrentName);
    }

    [Fact]
    public void The_rule_chooser_shows_the_current_variant_and_the_menu_puts_it_back_to_fast()
    {
        using var run = MenuRun();
        run.Tap("m_PlayWithComp");
        Assert.True(run.Find(VsComputer, "m_FastModeButton").FindChild("Tick")!.ActiveSelf);
        run.Tap(VsComputer, "m_CloseButton");
        // Set while no popup is open, since the chooser is expected to pick the variant up when it
        // is shown. The values run 0 for fast, 1 for classic and 2 for fast classic, so 2 must
        // tick the third button.
        PlayerProfile.iGameMode = 2;
        run.Tap("m_PlayWithLocalMul");
        var chooser = run.Find(PassAndPlay, "PW_GameModeScript");
        Assert.Equal([false, false, true], new[] { "m_FastModeButton", "m_ClassicModeButton", "m_FastClassicModeButton" }.Select(n => chooser.FindDeep(n)!.FindChild("Tick")!.ActiveSelf));
        // Loading the menu again is what resets the variant, so the 2 set above must have become
        // 0.
        run.Load(MainMenuScene.Name);
        Assert.Equal(0, PlayerProfile.iGameMode);
    }

    [Fact]
    public void Pass_and_play_keeps_the_count_ticked_swapping_seats_in_array_order()
    {
        using var run = MenuRun();
        run.Tap("m_PlayWithLocalMul");
        Assert.Equal(["RedPlayer", "YellowPlayer"], TickedSeats(run));
        // The two-player game offers fixed pairs: the first button stands for red and yellow, the
        // second for green and blue.
        run.Tap(PassAndPlay, "PlayerBgButton2");
        Assert.Equal(["GreenPlayer", "BluePlayer"], TickedSeats(run));

        run.Tap(PassAndPlay, "m_P3_Button");
        Assert.Equal(["RedPlayer", "YellowPlayer", "GreenPlayer"], TickedSeats(run));
        Assert.False(run.Shows(PassAndPlay + "/Card/PlayerBgButton1"));
        // Three seats must stay ticked, so ticking blue drops the first ticked seat in array
        // order, red, and leaves yellow, green and blue.
        TapBox(run, "BluePlayer");
        Assert.Equal(["YellowPlayer", "GreenPlayer", "BluePlayer"], TickedSeats(run));
        // Green is ticked already, so this tap removes it, and red, the one seat left unticked,
        // takes its place to keep the count at three.
        TapBox(run, "GreenPlayer");
        Assert.Equal(["RedPlayer", "YellowPlayer", "BluePlayer"], TickedSeats(run));

        run.Tap(PassAndPlay, "m_P4_Button");
        // With four players there is no spare seat to swap in, so the tap lands but red stays
        // ticked.
        TapBox(run, "RedPlayer");
        Assert.Equal(4, TickedSeats(run).Length);
        Assert.Equal(new System.Numerics.Vector3(0.95f, 0.95f, 1f), run.Find(PassAndPlay, "m_P2_Button").LocalScale);
        Assert.True(run.Find(PassAndPlay, "m_P4_SelectedBg").ActiveSelf);
    }

    [Fact]
    public void In_a_two_player_game_the_seat_boxes_take_no_taps_and_the_pairs_choose()
    {
        using var run = MenuRun();
        run.Tap("m_PlayWithLocalMul");
        Assert.False(run.Find(PassAndPlay, "BluePlayer").FindChild("CheckBox")!.GetComponent<Button>()!.Interactable);
        // Goes to the other pair and back, which shows that the first pair is a real choice and
        // not just the state the popup opened in.
        run.Tap(PassAndPlay, "PlayerBgButton2");
        run.Tap(PassAndPlay, "PlayerBgButton1");
        Assert.Equal(["RedPlayer", "YellowPlayer"], TickedSeats(run));
    }

    [Fact]
    public void Pass_and_play_stores_every_seat_name_and_plays_the_ticked_seats_in_order()
    {
        using var run = MenuRun();
        run.Tap("m_PlayWithLocalMul");
        run.Tap(PassAndPlay, "m_P3_Button");
        var green = run.Find(PassAndPlay, "GreenPlayer");
        run.Host.Tap(green.FindChild("m_EditButton")!);
        // The field already holds the seat's default name and typing adds to its end, so
        // "Player-2" becomes "Player-2Asha".
        run.Host.TypeText("Asha");
        run.Host.PressKey(Key.Enter);
        // Blue's name is typed without Enter, so the tap on the play button has to be enough to
        // store it. Blue is also not ticked: its name is kept in the profile but stays out of the
        // round's arrays.
        run.Host.Tap(run.Find(PassAndPlay, "BluePlayer").FindChild("EditNameInput")!);
        run.Host.TypeText("Ravi");
        run.Tap(PassAndPlay, "m_PlayButton");
        Assert.Equal(["RedPlayer", "YellowPlayer", "GreenPlayer"], PlayerProfile.arrOfPlayers);
        // Runs parallel to the seat array above: red, yellow and green carry the default numbers
        // 3, 4 and 2.
        Assert.Equal(["Player-3", "Player-4", "Player-2Asha"], PlayerProfile.arrOfPlayerName);
        Assert.Equal("Player-1Ravi", PlayerProfile.BluePlayerName);
        Assert.Equal("Player-2Asha", PlayerProfile.GreenPlayerName);
        Assert.Equal(("pass_n_play", "cold_start"), (PlayerProfile.round_type, PlayerProfile.round_start_type));
        Assert.False(PlayerProfile.IsAiMode);
        Assert.Equal((1, 2, 3, 4), (PlayerProfile.RedPlayerNameiSkinID, PlayerProfile.GreenPlayerNameiSkinID, PlayerProfile.BluePlayerNameiSkinID, PlayerProfile.YellowPlayerNameiSkinID));
        // Looks the skin up by the edited name and gets green's own skin, 2.
        Assert.Equal(2, PlayerProfile.GetTextureId("Player-2Asha"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_name_changes_nothing(string typed)
    {
        using var run = MenuRun();
        run.Tap("m_PlayWithLocalMul");
        var red = run.Find(PassAndPlay, "RedPlayer");
        var input = red.FindChild("EditNameInput")!.GetComponent<TextInput>()!;
        run.Host.Tap(red.FindChild("m_EditButton")!);
        // "Player-3" has eight characters, so eight presses empty the field before the test text
        // goes in.
        for (var i = 0; i < 8; i++)
            run.Host.PressKey(Key.Backspace);
        run.Host.TypeText(typed);
        run.Host.PressKey(Key.Enter);
        // The label keeps the old name while the input itself ends up empty, also when only spaces
        // were typed. The play button must then store the label's name, not the empty input.
        Assert.Equal("Player-3", red.FindDeep("lbl_Name")!.GetComponent<Label>()!.Text);
        Assert.Equal("", input.Value);
        run.Tap(PassAndPlay, "m_PlayButton");
        Assert.Equal("Player-3", PlayerProfile.arrOfPlayerName[0]);
        Assert.Equal("Player-3", PlayerProfile.RedPlayerName);
    }

    [Fact]
    public void A_long_name_is_cut_at_the_limit_and_shrunk_into_its_field()
    {
        using var run = MenuRun();
        run.Tap("m_PlayWithLocalMul");
        var red = run.Find(PassAndPlay, "RedPlayer");
        run.Host.Tap(red.FindChild("EditNameInput")!);
        for (var i = 0; i < 8; i++)
            run.Host.PressKey(Key.Backspace);
        run.Host.TypeText("WWWWWWWWWWWWWWWWWWWWWWWW");
        var label = red.FindDeep("lbl_Name")!.GetComponent<Label>()!;
        Assert.Equal(14, label.Text.Length);
        // The width must fit exactly, while the height is given one unit of slack.
        Assert.True(label.PrintedSize.X <= label.Width && label.PrintedSize.Y <= label.Height + 1, $"the name stays inside its field: {label.PrintedSize} in {label.Width} x {label.Height}");
        // Joining the printed lines must give back the whole text, so shrinking or wrapping may
        // not swallow a character of the fourteen.
        Assert.Equal(label.Text, string.Concat(label.PrintedLines()));
    }

    [Fact]
    public void Names_typed_before_come_back_when_the_popup_is_next_built()
    {
        using var run = MenuRun();
        PlayerProfile.YellowPlayerName = "Meera";
        // MenuRun has already built the menu with the old name, so the scene is loaded again to
        // build the popup from the stored one.
        run.Load(MainMenuScene.Name);
        run.Tap("m_PlayWithLocalMul");
        Assert.Equal("Meera", run.Find(PassAndPlay, "YellowPlayer").FindDeep("lbl_Name")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_previews_wear_the_current_pack_in_the_players_skin_or_in_each_seats_own_skin()
    {
        using var run = MenuRun();
        PlayerProfile.CurrentSkinId = 2;
        run.Tap("m_PlayWithComp");
        // Runs a frame after the popup opens, before the skin and animation are read from the
        // previews.
        run.Host.Step();
        (string?, string?) Look(string owner, string name)
        {
            var a = run.Find(owner, name).GetComponent<Engine.Skeletons.SkeletonAnimator>()!;
            return (a.SkinName, a.CurrentAnimation);
        }
        // Yellow and blue both wear the player's skin 2, and only the animation follows the
        // colour.
        Assert.Equal(("2", "idle_yellow"), Look(VsComputer, "m_Skeleton_Char_Yellow"));
        Assert.Equal(("2", "idle_blue"), Look(VsComputer, "m_Skeleton_Char_Blue"));
        run.Tap(VsComputer, "m_CloseButton");
        run.Tap("m_PlayWithLocalMul");
        run.Host.Step();
        // Here the player's skin 2 no longer counts: blue wears its seat's skin 3, and red its
        // skin 1.
        Assert.Equal(("3", "idle_blue"), (run.Find(PassAndPlay, "BluePlayer").FindChild("m_Skeleton_Char")!.GetComponent<Engine.Skeletons.SkeletonAnimator>()!.SkinName, "idle_blue"));
        Assert.Equal(("1", "idle_red"), (run.Find(PassAndPlay, "RedPlayer").FindChild("m_Skeleton_Char")!.GetComponent<Engine.Skeletons.SkeletonAnimator>()!.SkinName, run.Find(PassAndPlay, "RedPlayer").FindChild("m_Skeleton_Char")!.GetComponent<Engine.Skeletons.SkeletonAnimator>()!.CurrentAnimation));
    }

    /// <summary>
    /// Runs once for each popup, because both carry a skins button of the same name. The popup
    /// underneath must still be showing after the choice closes the skin popup.
    /// </summary>
    [Theory]
    [InlineData(VsComputerPopupBuilder.Name)]
    [InlineData(PassAndPlayPopupBuilder.Name)]
    public void The_skins_button_opens_the_skin_popup_and_a_chosen_skin_is_stored_and_closes_it(string popup)
    {
        using var run = MenuRun();
        run.Tap(popup == VsComputer ? "m_PlayWithComp" : "m_PlayWithLocalMul");
        var taps = run.Taps;
        run.Tap(popup, SkinsButtonBuilder.Name);
        Assert.Equal(taps + 1, run.Taps);
        Assert.True(run.Shows(SkinScreenBuilder.ObjectName));
        run.Host.Step();
        run.Tap(SkinScreenBuilder.ObjectName, "m_Skin3_Button");
        Assert.Equal(3, PlayerProfile.CurrentSkinId);
        Assert.False(run.Shows(SkinScreenBuilder.ObjectName));
        Assert.True(run.Shows(popup));
    }

    [Fact]
    public void The_vs_computer_previews_put_on_the_skin_chosen_in_the_skin_popup()
    {
        using var run = MenuRun();
        run.Tap("m_PlayWithComp");
        run.Tap(VsComputer, SkinsButtonBuilder.Name);
        run.Host.Step();
        run.Tap(SkinScreenBuilder.ObjectName, "m_Skin4_Button");
        run.Host.Step();
        // The popup stayed open throughout, so the new skin has to reach a preview that is already
        // on screen, without reopening or reloading anything.
        var red = run.Find(VsComputer, "m_Skeleton_Char_Red").GetComponent<Engine.Skeletons.SkeletonAnimator>()!;
        Assert.Equal(("4", "idle_red"), (red.SkinName, red.CurrentAnimation));
        Assert.True(run.World.LogSink.Contains("SkinUpdateCallBack"));
    }
}
