namespace Orrin;

/// <summary>
/// The game's front door to the system dialogs: alerts with one or two buttons, the e-mail
/// composer and the busy dialog. Calls return at once; a tapped button reaches the callback of
/// the last alert that was shown with one, even when a later alert was shown without.
/// </summary>
public static class NativeDialogs
{
    public const int THEME_TRADITIONAL = 1;
    public const int THEME_HOLO_DARK = 2;
    public const int THEME_HOLO_LIGHT = 3;
    public const int THEME_DEVICE_DEFAULT_DARK = 4;
    public const int THEME_DEVICE_DEFAULT_LIGHT = 5;

    private static Action<string>? _AlertButtonClickedEventCallback;
    private static bool _ProgressDialogVisible;

    static NativeDialogs() => NativeDialogPlugin.AlertButtonClicked += HandleNativeDialogsAlertButtonClickedEvent;

    public static bool ProgressDialogVisible => _ProgressDialogVisible;

    /// <summary>A one-button alert; the stored callback stays as it was.</summary>
    public static void ShowAlert(string title, string message, string positiveButton) =>
        NativeDialogPlugin.ShowAlert(title, message, positiveButton, "");

    /// <summary>An alert whose tapped button's text goes to the callback; an empty negative text gives one button.</summary>
    public static void ShowAlert(string title, string message, string positiveButton, string negativeButton, Action<string>? callback)
    {
        _AlertButtonClickedEventCallback = callback;
        NativeDialogPlugin.ShowAlert(title, message, positiveButton, negativeButton);
    }

    public static void HandleNativeDialogsAlertButtonClickedEvent(string text) => _AlertButtonClickedEventCallback?.Invoke(text);

    /// <summary>Opens the mail program with the recipient, subject and body filled in.</summary>
    public static void ShowEmailCompose(string toAddress, string subject, string text, bool isHTML) =>
        NativeDialogPlugin.ShowEmailCompose(toAddress, subject, text);

    public static void ShowProgressDialog(string title, string message)
    {
        NativeDialogPlugin.ShowProgressDialog(title, message);
        _ProgressDialogVisible = true;
    }

    public static void HideProgressDialog()
    {
        _ProgressDialogVisible = false;
        NativeDialogPlugin.HideProgressDialog();
    }

    /// <summary>
    /// A routine for the caller to start: shows the busy dialog and, if it is still up after the
    /// time-out in game time, hides it and runs the callback.
    /// </summary>
    public static IEnumerator ShowProgressDialog(string title, string message, int timeoutInSeconds, Action? timeoutCallback)
    {
        ShowProgressDialog(title, message);
        yield return new WaitSeconds(timeoutInSeconds);
        if (!_ProgressDialogVisible)
            yield break;
        HideProgressDialog();
        timeoutCallback?.Invoke();
    }

    /// <summary>Forgets the stored callback and the busy flag, as a new run would start.</summary>
    internal static void Forget()
    {
        _AlertButtonClickedEventCallback = null;
        _ProgressDialogVisible = false;
        NativeDialogPlugin.Forget();
    }
}
