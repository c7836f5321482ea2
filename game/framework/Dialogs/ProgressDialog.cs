namespace Orrin;

/// <summary>
/// The busy dialog: a title, a message and a turning spinner over a dimmed screen that takes
/// every tap. The spinner runs on the real clock, so it keeps turning while the game is frozen.
/// </summary>
public sealed class ProgressDialog : SceneBehaviour
{
    public const string ObjectName = "NativeProgress";
    private const float TurnSeconds = 1.1f;

    public static ProgressDialog Show(string title, string message)
    {
        var root = DialogWindow.ModalRoot(ObjectName);
        var dialog = root.AddComponent<ProgressDialog>();
        dialog.Build(title ?? "", message ?? "");
        return dialog;
    }

    public void Close() => Object.Destroy();

    private void Build(string title, string message)
    {
        var window = new SceneObject("Window", Object);
        var text = DialogWindow.Message(window, message, Vector2.Zero, 2);
        var textHeight = message.Length == 0 ? 0 : text.Height;
        var height = 76 + 110 + (textHeight > 0 ? 24 + textHeight : 0) + 56;
        var top = -height / 2f;
        DialogWindow.Frame(Object, title, height);
        AddSpinner(window, new Vector2(0, top + 76 + 55));
        text.Object.LocalPosition = new Vector3(0, top + 76 + 110 + 24, 0);
    }

    private static void AddSpinner(SceneObject window, Vector2 at)
    {
        var spinner = UiBuilder.Sprite(window, "Spinner", "spinner", 96, 96, 2, at);
        spinner.Colour = DialogWindow.SpinnerColour;
        var turn = TweenRotation.Begin(spinner.Object, TurnSeconds, -360f);
        turn.From = 0f;
        turn.Style = TweenStyle.Loop;
        turn.UseRealTime = true;
    }
}
