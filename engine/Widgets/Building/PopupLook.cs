namespace Engine.Widgets;

/// <summary>
/// The parts of a popup frame: the backdrop that dims the screen, the card, and the ribbon that
/// carries the title across the card's top edge.
/// </summary>
public sealed record PopupLook(
    string Backdrop,
    Rgba BackdropColour,
    string Card,
    string Ribbon,
    int RibbonHeight,
    int RibbonMaxWidth,
    int RibbonMargin,
    CaptionStyle Title,
    int TitleSize);
