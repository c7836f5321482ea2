/*
 * Tests the player's profile from the first start onwards: the nickname popup, the name rules, the
 * win rate, renaming and the avatar chooser. The constructor leaves the profile uninitialised, so
 * each test begins on the nickname popup. Submit answers that popup, and OpenProfile goes past it
 * if it is still up and on to the profile popup.
 */
using Engine;
using Engine.Widgets;
using Orrin;
using Pawnara;
using PawnaraTests.Shell;

namespace PawnaraTests.Economy;

public sealed class ProfileScreensTests : IDisposable
{
    private readonly ShellRun run = new();

    public ProfileScreensTests()
    {
        run.LaunchToMenu();
        run.Host.RunFor(0.1f);
    }

    public void Dispose() => run.Dispose();

    private AvatarNickNameScript NickName => run.Find(NickNameScreenBuilder.ObjectName).GetComponent<AvatarNickNameScript>()!;

    /// <summary>
    /// Null when no alert is up, and also when one was found but is already destroyed, so a
    /// dismissed message does not count.
    /// </summary>
    private string? AlertMessage => run.World.FindRoot(AlertDialog.ObjectName) is { IsDestroyed: false } alert
        ? alert.FindDeep("Message")?.GetComponent<Label>()?.Text
        : null;

    /// <summary>
    /// Keeps the step numbers in the order they were sent, so comparing the whole list also reveals
    /// a repeated or early step.
    /// </summary>
    private List<int> TutorialSteps() => run.Analytics()
        .Where(l => l.Name == "ftue" && l.Param("ftue_step_name").GetString()!.StartsWith("ludo_"))
        .Select(l => l.Param("ftue_step_no").GetInt32()).ToList();

    private void Submit(string name)
    {
        // Sets the value directly, past the filter that applies to typing; otherwise a name such
        // as bad#name could never reach the button's own check.
        NickName.m_PlayerInput!.Value = name;
        run.Tap(NickNameScreenBuilder.ObjectName, "m_CloseButton");
    }

    /// <summary>
    /// The limits are tested on both sides: 2 characters fail and 3 pass, 18 pass and 19 fail. An
    /// empty name gets its own message, and letters outside ASCII count as letters.
    /// </summary>
    [Theory]
    [InlineData("", "Please enter a name!")]
    [InlineData("ab", "Name should be greater than 3 characters")]
    [InlineData("abc", null)]
    [InlineData("Dice_Queen 7", null)]
    [InlineData("ÄnneRoll", null)]
    [InlineData("abcdefghijklmnopqr", null)]
    [InlineData("abcdefghijklmnopqrs", "Name should be at most 18 characters")]
    [InlineData("roll<script>", "Name can only have letters, numbers, spaces and _")]
    [InlineData("six-six", "Name can only have letters, numbers, spaces and _")]
    public void NicknameRulesTable(string name, string? problem) => Assert.Equal(problem, NicknameRules.Problem(name));

    [Fact]
    public void TheFirstRunOffersARandomNameAndTheFirstAvatarBeforeAnyTap()
    {
        Assert.True(run.Shows(NickNameScreenBuilder.ObjectName));
        Assert.False(run.Shows(TopHudBuilder.ObjectName));
        Assert.Matches("^[A-Za-z]+[0-9]{4}$", NickName.m_PlayerInput!.Value);
        Assert.Equal(AvatarManager.AllVisibleAvatars.Count, NickName.listAvatars.Count);
        Assert.Equal(1, PlayerProfile.AvatarIndex);
        Assert.True(NickName.listAvatars[0].FindChild("SelecteBg")!.ActiveSelf);
        Assert.Equal([1], TutorialSteps());
    }

    [Theory]
    [InlineData("", "Please enter a name!")]
    [InlineData("ab", "Name should be greater than 3 characters")]
    [InlineData("bad#name", "Name can only have letters, numbers, spaces and _")]
    public void ARefusedNameGetsItsMessageAndTheScreenStays(string name, string message)
    {
        var before = PlayerProfile.PlayerName;
        Submit(name);
        Assert.Equal(message, AlertMessage);
        Assert.True(run.Shows(NickNameScreenBuilder.ObjectName));
        Assert.Equal(before, PlayerProfile.PlayerName);
    }

    [Fact]
    public void TypingIsHeldToTheRulesOfTheField()
    {
        NickName.m_PlayerInput!.Value = "";
        NickName.m_PlayerInput.Focus(true);
        // The filter drops #, - and !, and the field stops at 18 characters: RollMeNow is 9,
        // _please makes 16, and _a fills the last two.
        run.Host.TypeText("Roll#Me-Now!_please_and_thank_you");
        run.Host.Step();
        Assert.Equal("RollMeNow_please_a", NickName.m_PlayerInput.Value);
        Assert.Null(NicknameRules.Problem(NickName.m_PlayerInput.Value));
    }

    [Fact]
    public void AGoodNameAndAPickedAvatarAreStoredAndTheBarsShow()
    {
        // Tiles count from 0 and avatars from 1, so tile 6 is avatar 7, whose sprite name pads the
        // number to two digits.
        NickName.listAvatars[6].GetComponent<Button>()!.Press();
        Submit("Ace");
        Assert.Equal("Ace", PlayerProfile.PlayerName);
        Assert.Equal(7, PlayerProfile.AvatarIndex);
        Assert.True(PlayerProfile.isProfileInit);
        Assert.False(run.Shows(NickNameScreenBuilder.ObjectName));
        Assert.True(run.Shows(TopHudBuilder.ObjectName));
        Assert.Equal("Ace", run.Text(TopHudBuilder.ObjectName, "lbl_PlayerName"));
        Assert.Equal("UserIcon_07", run.Find(TopHudBuilder.ObjectName, "sprt_Avatar").GetComponent<Sprite>()!.SpriteName);
        Assert.Equal([1, 2], TutorialSteps());
    }

    /// <summary>
    /// 3 of 7 is 42.86 percent and shows 42%, while exact values such as 53 and 59 of 100 must not
    /// slip down by one. No rounds played gives 0% rather than a division by zero, even with wins
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "0%")]
    [InlineData(1, 3, "33%")]
    [InlineData(3, 7, "42%")]
    [InlineData(53, 100, "53%")]
    [InlineData(59, 100, "59%")]
    [InlineData(4, 4, "100%")]
    [InlineData(2, 0, "0%")]
    public void WinRatesAreWholePercentsRoundedDown(int wins, int rounds, string shown)
    {
        Assert.Equal(shown, WinRate.Text(wins, rounds));
        PlayerProfile.TotalWins = wins;
        PlayerProfile.TotalRounds = rounds;
        OpenProfile();
        Assert.Equal(shown, run.Text(ProfileScreenBuilder.ObjectName, "lbl_WinRate"));
    }

    [Theory]
    [InlineData("ab", "Keeper")]
    [InlineData("", "Keeper")]
    [InlineData("no way!", "Keeper")]
    [InlineData("NewName", "NewName")]
    public void RenamingKeepsThePreviousNameSilentlyWhenTheNewOneIsRefused(string typed, string kept)
    {
        // Gives the player a known accepted name first, so that keeping the previous one can be
        // told from storing the refused one.
        Submit("Keeper");
        OpenProfile();
        var profile = run.Find(ProfileScreenBuilder.ObjectName).GetComponent<PW_ProfileScreenScript>()!;
        profile.EditNameInput!.Value = typed;
        profile.EditNameInput.Submit();
        Assert.Equal(kept, PlayerProfile.PlayerName);
        Assert.Equal(kept, run.Text(TopHudBuilder.ObjectName, "lbl_PlayerName"));
        // Unlike the first popup, renaming shows no message when it refuses.
        Assert.Null(AlertMessage);
    }

    [Fact]
    public void ChoosingAnAvatarUpdatesThePopupAndTheTopBarAtOnce()
    {
        Submit("Chooser");
        OpenProfile();
        run.Tap(ProfileScreenBuilder.ObjectName, "sprt_Avatar");
        run.Host.Step();
        var chooser = run.Find(AvatarScreenBuilder.ObjectName).GetComponent<AvatarScreenScript>()!;
        // Avatar 1 is the first run's choice and was not changed, so tile 0 carries the highlight.
        Assert.True(chooser.listAvatars[0].FindChild("SelecteBg")!.ActiveSelf);
        Assert.True(run.Host.Tap(chooser.listAvatars[11]));
        Assert.Equal(12, PlayerProfile.AvatarIndex);
        Assert.False(run.Shows(AvatarScreenBuilder.ObjectName));
        Assert.Equal("UserIcon_12", run.Find(ProfileScreenBuilder.ObjectName, "sprt_Avatar").GetComponent<Sprite>()!.SpriteName);
        Assert.Equal("UserIcon_12", run.Find(TopHudBuilder.ObjectName, "sprt_Avatar").GetComponent<Sprite>()!.SpriteName);
    }

    private void OpenProfile()
    {
        // Answers the nickname popup only if the test has not already done so, which keeps a name
        // such as Keeper from being overwritten. The daily reward popup that follows is then
        // switched off before the profile button is tapped.
        if (run.Shows(NickNameScreenBuilder.ObjectName))
            Submit("Player1");
        run.Find(PW_DailyRewardScript.ObjectName).SetActive(false);
        run.Tap(TopHudBuilder.ObjectName, "m_ProfileButton");
        run.Host.Step();
    }
}
