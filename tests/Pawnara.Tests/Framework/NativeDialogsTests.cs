/*
 * Drives alerts, progress dialogs and the mail composer the way a player meets them: a dialog is
 * shown, the host taps a named button or lets time pass, and the test looks at the callbacks and
 * at the scene. Alert answers are collected in taps, whose Add method is passed as the callback.
 * Removed dialogs can need one more host step before they are gone, hence the Step calls between
 * an answer and the next check or tap. PlatformServices and DialogTheme hold static settings that
 * two of the tests replace.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using Orrin;
using Platform;

namespace PawnaraTests.Framework;

public sealed class NativeDialogsTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly List<string> taps = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// True does not prove that the named button was clicked: under a dialog, tapping "Play"
    /// returns true although its Clicked event never runs. The tests therefore count clicks
    /// separately.
    /// </summary>
    private bool Tap(string name) => t.Host.Tap(name);

    /// <summary>
    /// A root that is marked destroyed but can still be found counts as not showing.
    /// </summary>
    private static bool IsShowing(string rootName) => World.Current.FindRoot(rootName) is { IsDestroyed: false };

    /// <summary>
    /// An empty second caption means no NegativeButton is built. The second tap returns false
    /// because the alert has already closed.
    /// </summary>
    [Fact]
    public void AOneButtonAlertWithACallbackReportsItsButtonOnceAndCloses()
    {
        NativeDialogs.ShowAlert("No Internet ", "Check your connection.", "OK", "", taps.Add);
        t.Host.Step();
        Assert.Null(World.Current.Find("NegativeButton"));
        Assert.Equal("OK", World.Current.Find("PositiveButton")!.Find("Caption")!.GetComponent<Label>()!.Text);

        Assert.True(Tap("PositiveButton"));
        Assert.False(Tap("PositiveButton"));

        Assert.Equal(["OK"], taps);
        Assert.False(IsShowing(AlertDialog.ObjectName));
    }

    [Theory]
    [InlineData("PositiveButton", "Yes")]
    [InlineData("NegativeButton", "No")]
    public void ATwoButtonAlertReportsTheTextOfTheButtonTapped(string button, string expected)
    {
        NativeDialogs.ShowAlert("Leave?", "Your entry fee is lost.", "Yes", "No", taps.Add);
        Assert.True(Tap(button));
        Assert.Equal([expected], taps);
    }

    /// <summary>
    /// Pressing the buttons directly skips the host, so no frame passes between the three answers.
    /// Only the first one, "Yes", may reach the callback.
    /// </summary>
    [Fact]
    public void TwoTapsInOneFrameStillAnswerOnce()
    {
        NativeDialogs.ShowAlert("Title", "Message", "Yes", "No", taps.Add);
        var alert = World.Current.FindBehaviour<AlertDialog>()!;
        World.Current.Find("PositiveButton")!.GetComponent<Button>()!.Press();
        World.Current.Find("NegativeButton")!.GetComponent<Button>()!.Press();
        alert.Answer("Yes");
        Assert.Equal(["Yes"], taps);
    }

    /// <summary>
    /// Play lies under the alert, on a panel of depth 50, and must not be clicked until the alert
    /// has been answered and a step has removed it.
    /// </summary>
    [Fact]
    public void AnAlertTakesEveryTapUntilItIsAnswered()
    {
        var below = 0;
        var screen = new SceneObject("Screen");
        screen.AddComponent<Panel>().Depth = 50;
        var play = new SceneObject("Play", screen) { LocalPosition = new Vector3(360, 200, 0) };
        play.AddComponent<Sprite>().SetSize(300, 100);
        play.AddComponent<Button>().Clicked += _ => below++;
        NativeDialogs.ShowAlert("Not enough coin!", "", "OKAY");

        Assert.True(Tap("Play"));
        Assert.Equal(0, below);

        Assert.True(Tap("PositiveButton"));
        t.Host.Step();
        Assert.True(Tap("Play"));
        Assert.Equal(1, below);
    }

    /// <summary>
    /// The short form of ShowAlert leaves the stored callback alone, so the second alert reports
    /// "OKAY" to the callback given with the first.
    /// </summary>
    [Fact]
    public void ALaterOneButtonAlertReportsToTheCallbackOfTheLastAlertThatHadOne()
    {
        NativeDialogs.ShowAlert("First", "", "OK", "", taps.Add);
        Assert.True(Tap("PositiveButton"));
        NativeDialogs.ShowAlert("Second", "", "OKAY");
        Assert.True(Tap("PositiveButton"));
        Assert.Equal(["OK", "OKAY"], taps);
    }

    /// <summary>
    /// Passing null explicitly differs from leaving the argument out: it clears the stored
    /// callback, so the tap reports to nobody.
    /// </summary>
    [Fact]
    public void AnAlertShownWithNoCallbackClearsTheStoredOne()
    {
        NativeDialogs.ShowAlert("First", "", "OK", "", taps.Add);
        NativeDialogs.ShowAlert("Second", "", "OK", "", null);
        Assert.True(Tap("PositiveButton"));
        Assert.Empty(taps);
    }

    [Fact]
    public void ANewerAlertCoversTheOlderOneUntilItIsAnswered()
    {
        NativeDialogs.ShowAlert("Old", "", "Old", "", taps.Add);
        NativeDialogs.ShowAlert("New", "", "New", "", taps.Add);
        // Both alerts have a PositiveButton, and the search finds the older one. Tapping at its
        // position hits the newer alert on top, so "New" is reported first. The same button
        // reports "Old" once that alert is gone.
        var older = World.Current.Find("PositiveButton")!;
        Assert.True(t.Host.Tap(older));
        Assert.Equal(["New"], taps);
        t.Host.Step();
        Assert.True(t.Host.Tap(older));
        Assert.Equal(["New", "Old"], taps);
    }

    /// <summary>
    /// The alert must outlive the scene it was shown in. Running for 0.1 seconds gives the load
    /// time to finish before the tap.
    /// </summary>
    [Fact]
    public void AnAlertStaysUpAcrossASceneLoad()
    {
        World.Current.Scenes.Register("Next", _ => { });
        NativeDialogs.ShowAlert("Title", "", "OK", "", taps.Add);
        Scenes.Load("Next");
        t.Host.RunFor(0.1f);
        Assert.True(Tap("PositiveButton"));
        Assert.Equal(["OK"], taps);
    }

    [Fact]
    public void ATimedProgressDialogRunsItsCallbackWhenStillUpAtTheTimeOut()
    {
        var timedOut = 0;
        var host = new SceneObject("Caller").AddComponent<Caller>();
        // ShowProgressDialog returns a routine, and a behaviour has to run it for the time-out to
        // count.
        host.StartRoutine(NativeDialogs.ShowProgressDialog("Connecting", "Please wait", 3, () => timedOut++));
        Assert.True(NativeDialogs.ProgressDialogVisible);
        Assert.True(IsShowing(ProgressDialog.ObjectName));

        // Checked on both sides of the 3 second limit: nothing at 2.9 and one call by 3.1. The
        // visible flag is already down then, while the object is checked after one more step.
        t.Host.RunFor(2.9f);
        Assert.Equal(0, timedOut);
        t.Host.RunFor(0.2f);

        Assert.Equal(1, timedOut);
        Assert.False(NativeDialogs.ProgressDialogVisible);
        t.Host.Step();
        Assert.False(IsShowing(ProgressDialog.ObjectName));
    }

    /// <summary>
    /// Hidden after 1 second, then run on to 4, well past the limit of 3, so a late callback would
    /// show up in the count.
    /// </summary>
    [Fact]
    public void ATimedProgressDialogHiddenBeforeItsTimeOutRunsNoCallback()
    {
        var timedOut = 0;
        var host = new SceneObject("Caller").AddComponent<Caller>();
        host.StartRoutine(NativeDialogs.ShowProgressDialog("Connecting", "Please wait", 3, () => timedOut++));
        t.Host.RunFor(1f);
        NativeDialogs.HideProgressDialog();
        t.Host.RunFor(3f);
        Assert.Equal(0, timedOut);
        Assert.False(IsShowing(ProgressDialog.ObjectName));
    }

    /// <summary>
    /// Play fills 720 by 1280 around its centre, so a tap on it would count if the dialog let it
    /// through. The second call must not add another dialog root.
    /// </summary>
    [Fact]
    public void TheProgressDialogBlocksTapsAndThereIsOnlyEverOne()
    {
        var below = 0;
        var play = new SceneObject("Play") { LocalPosition = new Vector3(360, 640, 0) };
        play.AddComponent<Sprite>().SetSize(720, 1280);
        play.AddComponent<Button>().Clicked += _ => below++;
        NativeDialogs.ShowProgressDialog("Busy", "One moment");
        NativeDialogs.ShowProgressDialog("Busy", "Still busy");
        t.Host.Step();
        Assert.Single(World.Current.Roots, r => r.Name == ProgressDialog.ObjectName);
        Assert.True(Tap("Play"));
        Assert.Equal(0, below);
        NativeDialogs.HideProgressDialog();
        t.Host.Step();
        Assert.False(IsShowing(ProgressDialog.ObjectName));
    }

    [Fact]
    public void TheEmailComposerHandsTheMailProgramAnEscapedAddress()
    {
        var launcher = new RecordingUriLauncher();
        // The recording launcher keeps the address in a list, so no mail program is opened. In the
        // expected text, & and ? are escaped and \n becomes %0D%0A.
        PlatformServices.UriLauncher = launcher;
        NativeDialogs.ShowEmailCompose("help@pawnara.example", "Bug & idea?", "Line one\nLine two", false);
        Assert.Equal(["mailto:help@pawnara.example?subject=Bug%20%26%20idea%3F&body=Line%20one%0D%0ALine%20two"], launcher.Opened);
    }

    [Fact]
    public void Dialogs_draw_with_the_theme_the_game_hands_in()
    {
        var before = DialogTheme.Current;
        try
        {
            var caption = CaptionStyle.Outlined(Rgba.White, new Rgba(0.1f, 0.2f, 0.3f));
            // The theme has to be set before the alert is shown, and the finally block puts the
            // old one back because the setting is shared with other tests.
            DialogTheme.Current = DialogTheme.Plain with { ButtonCaption = caption, ConfirmButton = "btn_orange", MessageColour = new Rgba(0.3f, 0.2f, 0.1f) };
            NativeDialogs.ShowAlert("Title", "Message", "OK", "", taps.Add);
            var button = World.Current.Find("PositiveButton")!;
            var label = button.Find("Caption")!.GetComponent<Label>()!;
            Assert.Equal("btn_orange", button.GetComponent<Sprite>()!.SpriteName);
            Assert.Equal((LabelEffect.Outline, new Rgba(0.1f, 0.2f, 0.3f)), (label.Effect, label.EffectColour));
            Assert.Equal(new Rgba(0.3f, 0.2f, 0.1f), World.Current.Find("Message")!.GetComponent<Label>()!.Colour);
        }
        finally
        {
            DialogTheme.Current = before;
        }
    }

    private sealed class Caller : SceneBehaviour;
}
