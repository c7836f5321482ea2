namespace Orrin;

/// <summary>
/// How the system dialogs look: their popup frame, message ink, button captions and sprites, and
/// the spinner's colour. The game hands its own theme in at start-up through <see cref="Current"/>;
/// until then the dialogs draw in plain colours on the same frame pictures.
/// </summary>
public sealed record DialogTheme(
    PopupLook Frame,
    Rgba MessageColour,
    CaptionStyle ButtonCaption,
    string ConfirmButton,
    string OtherButton,
    Rgba SpinnerColour,
    float PressScale,
    Rgba PressedTint)
{
    public static readonly DialogTheme Plain = new(
        new PopupLook("white_square", new Rgba(0f, 0f, 0f, 0.6f), "popup_bg", "popup_header", 84, 440, 60, CaptionStyle.Plain(Rgba.White), 40),
        Rgba.Black,
        CaptionStyle.Plain(Rgba.White),
        "btn_green",
        "btn_blue",
        Rgba.Black,
        0.94f,
        new Rgba(0.8f, 0.8f, 0.8f));

    public static DialogTheme Current { get; set; } = Plain;
}
