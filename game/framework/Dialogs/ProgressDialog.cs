using System.Numerics;
using Engine;
using Engine.Widgets;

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
        var root = DialogLook.ModalRoot(ObjectName);
        var dialog = root.AddComponent<ProgressDialog>();
        dialog.Build(title ?? "", message ?? "");
        return dialog;
    }

    public void Close() => Object.Destroy();

    private void Build(string title, string message)
    {
        var window = new SceneObject("Window", Object);
        var text = DialogLook.AddMessage(window, message, Vector2.Zero, 2);
        var textHeight = message.Length == 0 ? 0 : text.Height;
        var height = 76 + 110 + (textHeight > 0 ? 24 + textHeight : 0) + 56;
        var top = -height / 2f;
        DialogLook.AddSprite(window, "Background", "popup_bg", DialogLook.WindowWidth, height, Vector2.Zero, 1);
        if (title.Length > 0)
            DialogLook.AddTitle(window, title, top, 3);
        AddSpinner(window, new Vector2(0, top + 76 + 55));
        text.Object.LocalPosition = new Vector3(0, top + 76 + 110 + 24, 0);
    }

    private static void AddSpinner(SceneObject window, Vector2 at)
    {
        var spinner = DialogLook.AddSprite(window, "Spinner", "spinner", 96, 96, at, 2);
        spinner.Kind = SpriteKind.Simple;
        spinner.Colour = new Rgba(0.42f, 0.3f, 0.85f);
        var turn = TweenRotation.Begin(spinner.Object, TurnSeconds, -360f);
        turn.From = 0f;
        turn.Style = TweenStyle.Loop;
        turn.UseRealTime = true;
    }
}
