namespace Orrin;

/// <summary>
/// One system alert on screen: a title, a message and one or two buttons. The first tap on a
/// button closes the alert and reports that button's text, once; the buttons are the objects
/// "PositiveButton" and "NegativeButton" under the alert's "Window".
/// </summary>
public sealed class AlertDialog : SceneBehaviour
{
    public const string ObjectName = "NativeAlert";
    private const int TopPadding = 76;
    private const int Gap = 36;
    private const int BottomPadding = 56;
    private Action<string>? answered;
    private bool closed;

    public bool IsClosed => closed;

    /// <summary>Shows an alert; an empty negative text gives it a single button.</summary>
    public static AlertDialog Show(string title, string message, string positiveButton, string negativeButton, Action<string> onButton)
    {
        var root = DialogWindow.ModalRoot(ObjectName);
        var dialog = root.AddComponent<AlertDialog>();
        dialog.answered = onButton;
        dialog.Build(title ?? "", message ?? "", positiveButton ?? "", negativeButton ?? "");
        return dialog;
    }

    private void Build(string title, string message, string positive, string negative)
    {
        var window = new SceneObject("Window", Object);
        var messageLabel = DialogWindow.Message(window, message, Vector2.Zero, 2);
        var textHeight = message.Length == 0 ? 0 : messageLabel.Height;
        var height = TopPadding + textHeight + Gap + DialogWindow.ButtonHeight + BottomPadding;
        var top = -height / 2f;
        DialogWindow.Frame(Object, title, height);
        messageLabel.Object.LocalPosition = new Vector3(0, top + TopPadding, 0);
        AddButtons(window, positive, negative, top + TopPadding + textHeight + Gap + DialogWindow.ButtonHeight / 2f);
    }

    // Two buttons stand side by side, the affirmative one on the right.
    private void AddButtons(SceneObject window, string positive, string negative, float y)
    {
        if (negative.Length == 0)
        {
            Wire(DialogWindow.Button(window, "PositiveButton", true, positive, new Vector2(0, y), 4), positive);
            return;
        }
        var offset = DialogWindow.ButtonWidth / 2f + 14;
        Wire(DialogWindow.Button(window, "NegativeButton", false, negative, new Vector2(-offset, y), 4), negative);
        Wire(DialogWindow.Button(window, "PositiveButton", true, positive, new Vector2(offset, y), 4), positive);
    }

    private void Wire(Button button, string text) => button.Clicked += _ => Answer(text);

    /// <summary>Closes the alert as a tap on the button with this text does.</summary>
    public void Answer(string buttonText)
    {
        if (closed)
            return;
        closed = true;
        Object.Destroy();
        answered?.Invoke(buttonText);
    }
}
