namespace Orrin;

/// <summary>
/// The window a system dialog is built in: a root above every screen of the game that survives
/// scene loads, the current theme's frame sized to what the dialog holds, its message and buttons.
/// </summary>
internal static class DialogWindow
{
    public const int Width = 600;
    public const int TextWidth = 520;
    public const int ButtonWidth = 240;
    public const int ButtonHeight = 92;

    // System dialogs sit above every screen of the game, whatever depth its panels use.
    private const int BaseDepth = 10000;
    private static int shown;

    private static DialogTheme Theme => DialogTheme.Current;

    /// <summary>A root object with a modal panel in the middle of the screen: nothing below it takes a tap while it is up.</summary>
    public static SceneObject ModalRoot(string name)
    {
        var root = UiBuilder.Node(null, name, new Vector2(UiBuilder.ScreenWidth / 2f, UiBuilder.ScreenHeight / 2f));
        UiBuilder.Panel(root, BaseDepth + ++shown, true);
        root.SurviveSceneLoads();
        return root;
    }

    /// <summary>The frame for a window of the given height, with the title on its ribbon; no ribbon for no title.</summary>
    public static void Frame(SceneObject root, string title, int height) =>
        UiBuilder.PopupFrame(root, Theme.Frame, title.Length > 0 ? title : null, Width, height, Vector2.Zero);

    /// <summary>Wrapped, centred text whose height follows what it holds; its top stands at the given point.</summary>
    public static Label Message(SceneObject parent, string text, Vector2 top, int depth)
    {
        var l = UiBuilder.Label(parent, "Message", text, 34, depth, CaptionStyle.Plain(Theme.MessageColour), top);
        l.Pivot = Pivot.Top;
        l.Overflow = LabelOverflow.ResizeHeight;
        l.Width = TextWidth;
        l.SpacingY = 6;
        return l;
    }

    public static Button Button(SceneObject parent, string name, bool confirms, string caption, Vector2 at, int depth)
    {
        var button = UiBuilder.Button(parent, name, confirms ? Theme.ConfirmButton : Theme.OtherButton, ButtonWidth, ButtonHeight, depth, at, Theme.PressScale, Theme.PressedTint);
        UiBuilder.BoxLabel(button.Object, "Caption", caption, 38, depth + 1, Theme.ButtonCaption, ButtonWidth - 40, ButtonHeight - 24, new Vector2(0, -4));
        return button;
    }

    public static Rgba SpinnerColour => Theme.SpinnerColour;
}
