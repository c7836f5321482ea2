using Platform;

namespace Orrin;

/// <summary>
/// The system dialogs drawn in the game's own window: alerts, a busy dialog and the hand-off of
/// an e-mail to the mail program. A tapped alert button is reported through
/// <see cref="AlertButtonClicked"/> with the button's text, on the main thread.
/// </summary>
public static class NativeDialogPlugin
{
    private static ProgressDialog? progress;

    public static event Action<string>? AlertButtonClicked;

    /// <summary>Shows an alert; an empty negative text gives a single button.</summary>
    public static AlertDialog ShowAlert(string title, string message, string positiveButton, string negativeButton) =>
        AlertDialog.Show(title, message, positiveButton, negativeButton, RaiseClicked);

    /// <summary>Shows the busy dialog in place of any earlier one: there is never more than one.</summary>
    public static void ShowProgressDialog(string title, string message)
    {
        HideProgressDialog();
        progress = ProgressDialog.Show(title, message);
    }

    public static void HideProgressDialog()
    {
        if (progress is { IsDestroyed: false })
            progress.Close();
        progress = null;
    }

    /// <summary>
    /// Opens the mail program on a new message. A "mailto:" address carries plain text only, so an
    /// HTML body arrives as its markup.
    /// </summary>
    public static bool ShowEmailCompose(string toAddress, string subject, string text) =>
        PlatformServices.UriLauncher.Open(MailtoUri.Build(toAddress, subject, text));

    /// <summary>Forgets the busy dialog of an earlier run's world.</summary>
    internal static void Forget() => progress = null;

    private static void RaiseClicked(string buttonText) => AlertButtonClicked?.Invoke(buttonText);
}
