/*
 * Shows one overlay after another on the bare overlay stage in a real window and saves a picture
 * of each. Popups are switched on directly through their scene objects, with the static
 * PlayerProfile values they read set beforehand, and each is closed before the next is shown. The
 * system dialogs go through NativeDialogs and are closed by an answer, except the progress dialog,
 * which is hidden by its own call.
 */
using Engine;
using Orrin;
using Pawnara;

namespace PawnaraTests.Shell;

/// <summary>
/// Draws the popups that the walk through the menu and a match does not reach in the real window
/// (under a virtual display): the match's quit prompt and prize information, the system dialogs,
/// the menu's message popup and the game's own quit prompt.
/// </summary>
public sealed class OverlayScreenshotTests
{
    [WindowFact]
    public void The_quit_prompts_the_prize_information_and_the_dialogs_are_drawn_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        using var run = new ShellRun();
        using var window = new ScreenshotWindow(run.Options(41));
        var world = window.World;
        // The stage is not one of the game's own scenes, so it has to be registered before LoadNow
        // can find it by name.
        OverlayStage.Register(world);
        world.MakeCurrent();
        world.Scenes.LoadNow(OverlayStage.Name);
        window.Frames(0.2f);

        world.Find(QuitPopupBuilder.Name)!.SetActive(true);
        window.Frames(0.3f);
        window.Shot("20-match-quit-offline", "Do you want to Quit this Game ?", "Quit Game", "Yes");
        world.Find(QuitPopupBuilder.Name)!.SetActive(false);
        // The mode and fee change while the popup is hidden, because it picks its wording when it
        // is switched on. Without the hide and show, the offline text would stay.
        PlayerProfile.isOnLineMode = true;
        PlayerProfile.iBetAmaount = 500;
        world.Find(QuitPopupBuilder.Name)!.SetActive(true);
        window.Frames(0.3f);
        window.Shot("21-match-quit-online", "Lose your Entry Fee ?", "Quit Game");
        world.Find(QuitPopupBuilder.Name)!.SetActive(false);

        // Four players select the panel that also lists a second prize; with two there would be
        // only a first prize to draw.
        PlayerProfile.iPlayerNeedToJoinOnline = 4;
        PlayerProfile.iWinPrice = 1800;
        world.Find(InfoPopupBuilder.Name)!.SetActive(true);
        world.FindBehaviour<ShowInfoScreen>()!.ShowInfo();
        window.Frames(0.6f);
        window.Shot("22-prize-information", "Prizes", "2nd");
        world.FindBehaviour<ShowInfoScreen>()!.HideInfo();
        window.Frames(0.5f);
        // Back to offline, since PlayerProfile is static and keeps the value after this test's run
        // ends.
        PlayerProfile.isOnLineMode = false;

        NativeDialogs.ShowAlert("Connection", "The connection to the room was lost. Try again?", "Retry", "Cancel", null);
        window.Frames(0.3f);
        window.Shot("23-dialog-two-buttons", "Connection", "Retry", "Cancel");
        // Answering takes the dialog away before the next one is raised, so the lookup by type
        // after the next alert finds the new dialog.
        world.FindBehaviour<AlertDialog>()!.Answer("Cancel");
        NativeDialogs.ShowAlert("Done", "Your purchase is complete.", "OK");
        window.Frames(0.3f);
        window.Shot("24-dialog-one-button", "Your purchase is complete.", "Done");
        world.FindBehaviour<AlertDialog>()!.Answer("OK");
        NativeDialogs.ShowProgressDialog("Please wait", "Connecting to the server");
        window.Frames(0.3f);
        window.Shot("25-dialog-progress", "Please wait", "Connecting to the server");
        NativeDialogs.HideProgressDialog();

        world.Find(ExitScreenBuilder.Name)!.SetActive(true);
        window.Frames(0.3f);
        window.Shot("26-exit-prompt", "Do you want to quit the game?", "Yes");
        world.Find(ExitScreenBuilder.Name)!.SetActive(false);

        // The message popup is built here under the stage's root object and switched on before
        // ShowAlert fills in its texts.
        var alert = AlertPopupBuilder.Build(world.Find(OverlayStage.Name)!, 250);
        alert.Object.SetActive(true);
        alert.ShowAlert(PW_StoreScreenScript.FailedTitleText, PW_StoreScreenScript.FailedText, "OKAY");
        window.Frames(0.3f);
        window.Shot("27-message-popup", "Not Purchased", "Purchase Failed.\nTry Again !");
        window.Close();
    }
}
