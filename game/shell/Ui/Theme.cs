using System.Numerics;
using Engine;
using Engine.Widgets;
using Orrin;

namespace Pawnara;

/// <summary>
/// The game's one look: its colours, the two caption styles, buttons that dip when held, the
/// popup frame on its dimmed backdrop with the close button at its corner, and the on/off
/// switch. Every screen, and the system dialogs through <see cref="Dialogs"/>, draws with it.
/// </summary>
public static class Theme
{
    public static readonly Rgba Ink = new(0.16f, 0.13f, 0.36f);
    public static readonly Rgba SoftInk = new(0.42f, 0.38f, 0.58f);
    public static readonly Rgba Gold = new(1f, 0.83f, 0.2f);
    public static readonly Rgba TitleOutline = new(0.22f, 0.12f, 0.45f);
    public static readonly Rgba Shadow = new(0f, 0f, 0f, 0.45f);

    /// <summary>Text that says something cannot be done (the store's "Purchases are unavailable.").</summary>
    public static readonly Rgba Warning = new(0.75f, 0.1f, 0.15f);

    // Static fields start in the order written: what the looks below are made of comes first.
    public const float PressScale = 0.94f;
    public static readonly Rgba PressedTint = new(0.85f, 0.85f, 0.85f);

    /// <summary>The greyed look of a button that cannot be pressed yet.</summary>
    public static readonly Rgba Disabled = new(0.8f, 0.8f, 0.8f);

    /// <summary>Titles and button captions: white with a dark outline.</summary>
    public static readonly CaptionStyle Caption = CaptionStyle.Outlined(Rgba.White, TitleOutline);

    /// <summary>Loose white text over the backgrounds and the table: a soft drop shadow.</summary>
    public static readonly CaptionStyle Shadowed = CaptionStyle.Shadowed(Rgba.White, Shadow);

    /// <summary>The caption of the chosen option among tabs and choices, and of the others.</summary>
    public static readonly CaptionStyle ChosenOption = Shadowed;
    public static readonly CaptionStyle OtherOption = CaptionStyle.Plain(Rgba.Black);

    /// <summary>The dark strips of the menu's top and bottom bars and the heroes screen.</summary>
    public static readonly Rgba BarStrip = new(0.16f, 0.1f, 0.4f, 0.85f);

    public static readonly CaptionStyle InkText = CaptionStyle.Plain(Ink);
    public static readonly CaptionStyle SoftText = CaptionStyle.Plain(SoftInk);

    public static readonly PopupLook PopupFrameLook = new("overlay_dim", Rgba.White, "popup_bg", "popup_header", 92, 480, 60, Caption, 40);

    /// <summary>The system dialogs' share of the look, handed to the framework at start-up.</summary>
    public static readonly DialogTheme Dialogs = new(PopupFrameLook, Ink, Caption, "btn_green", "btn_blue", new Rgba(0.42f, 0.3f, 0.85f), PressScale, PressedTint);

    public const string SwitchTrack = "toggle_track";
    public const string SwitchKnob = "on_button";

    /// <summary>A line of text in one colour, kept inside a box as wide as given.</summary>
    public static Label Text(SceneObject parent, string name, string text, int size, int depth, Vector2 at, int width, Rgba colour) =>
        UiBuilder.BoxLabel(parent, name, text, size, depth, CaptionStyle.Plain(colour), width, LineHeight(size), at);

    /// <summary>A title or caption in the caption style, kept inside a box as wide as given.</summary>
    public static Label Title(SceneObject parent, string name, string text, int size, int depth, Vector2 at, int width) =>
        UiBuilder.BoxLabel(parent, name, text, size, depth, Caption, width, LineHeight(size), at);

    /// <summary>A heading inside a card: dark ink on the light card.</summary>
    public static Label Heading(SceneObject parent, string name, string text, int size, int depth, Vector2 at, int width) =>
        Text(parent, name, text, size, depth, at, width, Ink);

    /// <summary>
    /// A button with an optional caption, the object "Caption" on it; a font size of 0 fits the
    /// caption to the button's height. The object is named for tests to tap.
    /// </summary>
    public static Button Button(SceneObject parent, string name, string sprite, int w, int h, int depth, Vector2 at, string caption = "", int fontSize = 0)
    {
        var button = UiBuilder.Button(parent, name, sprite, w, h, depth, at, PressScale, PressedTint);
        if (caption.Length == 0)
            return button;
        var size = fontSize > 0 ? fontSize : Math.Min(40, h / 2);
        Title(button.Object, "Caption", caption, size, depth + 2, new Vector2(0, -4), w - 32);
        return button;
    }

    /// <summary>The caption label a themed button carries.</summary>
    public static Label CaptionOf(Button button) => button.Object.FindChild("Caption")!.GetComponent<Label>()!;

    /// <summary>A button that is only an icon on a round or square plate.</summary>
    public static Button IconButton(SceneObject parent, string name, string plate, string icon, int size, int depth, Vector2 at)
    {
        var button = Button(parent, name, plate, size, size, depth, at);
        UiBuilder.Sprite(button.Object, "Icon", icon, size * 11 / 20, size * 11 / 20, depth + 2, new Vector2(0, -3));
        return button;
    }

    /// <summary>A popup on an object of its own, built hidden in the middle of the screen; returns the card.</summary>
    public static SceneObject Popup(SceneObject parent, string name, string title, int w, int h, int depth)
    {
        var popup = UiBuilder.Node(parent, name, ScreenCentre);
        popup.SetActive(false);
        UiBuilder.Panel(popup, depth, true);
        return UiBuilder.PopupFrame(popup, PopupFrameLook, title, w, h, Vector2.Zero).Object;
    }

    /// <summary>The popup frame on a root that stands at the screen's top-left corner; returns the card.</summary>
    public static Sprite PopupFrame(SceneObject root, string title, int w, int h, int depth)
    {
        UiBuilder.Panel(root, depth, true);
        return UiBuilder.PopupFrame(root, PopupFrameLook, title, w, h, ScreenCentre);
    }

    /// <summary>The popup backdrop alone, for popups that shape their own card; centre is the screen's centre in root's space.</summary>
    public static Sprite Backdrop(SceneObject root, Vector2 centre) => UiBuilder.Backdrop(root, PopupFrameLook, centre);

    /// <summary>The popup object that a card returned by <see cref="Popup"/> sits on.</summary>
    public static SceneObject PopupOf(SceneObject card) => card.Parent!;

    /// <summary>The red round close button at the top-right corner of a popup card.</summary>
    public static Button CloseButton(SceneObject card, string name, int cardWidth, int cardHeight) =>
        IconButton(card, name, "btn_circle_red", "icon_close", 84, 6, new Vector2(cardWidth / 2f - 30, -cardHeight / 2f + 30));

    /// <summary>
    /// An upright on/off switch: a track that takes the tap and the knob on it, named as the
    /// screens' fields are ("m_MusicButton", "sprt_MusicOnOff_iCon").
    /// </summary>
    public static (Button Track, Sprite Knob) Switch(SceneObject parent, string key, int depth, Vector2 at)
    {
        var track = UiBuilder.Button(parent, "m_" + key + "Button", SwitchTrack, 56, 108, depth, at, 1f, PressedTint);
        var knob = UiBuilder.Sprite(track.Object, "sprt_" + key + "OnOff_iCon", SwitchKnob, 50, 50, depth + 1, SettingsSwitch.KnobAt(true));
        return (track, knob);
    }

    public static readonly Vector2 ScreenCentre = new(UiBuilder.ScreenWidth / 2f, UiBuilder.ScreenHeight / 2f);

    private static int LineHeight(int size) => (int)(size * 1.35f);
}
