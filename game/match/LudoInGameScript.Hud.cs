namespace Pawnara;

public sealed partial class LudoInGameScript
{
    public Sprite sprt_GameMode_Icon = null!;
    public Label lbl_GameModeName = null!;

    /// <summary>The bar under which the turn marker slides; only a match against the computer shows it.</summary>
    public SceneObject? m_ActiveUserBar;

    private void DisplayGameModeIcons()
    {
        var (icon, text) = PlayerProfile.iGameMode switch
        {
            0 => ("super-fast-icon", "first token in wins"),
            1 => ("classic-icon", "all tokens in wins"),
            2 => ("fast-foward-icon", "Fast : all tokens in wins"),
            _ => (null, null),
        };
        // A mode other than 0, 1 or 2 leaves the icon and label as they were.
        if (icon == null)
            return;
        sprt_GameMode_Icon.SpriteName = icon;
        lbl_GameModeName.Text = text!;
        UiBuilder.FitLongerSide(sprt_GameMode_Icon, 130);
    }

    /// <summary>
    /// The bar is optional; without one this does nothing.
    /// </summary>
    private void ShowOfflineHud() => m_ActiveUserBar?.SetActive(PlayerProfile.IsAiMode);

    public const float MeddelTopOnline = -60;
    public const float MeddelTopOffline = -100;

    // The tint of a tapped object's short flash.
    private static readonly Rgba FlashGray = new(0.5f, 0.5f, 0.5f);

    /// <summary>The board and the seats, hung from their top edge.</summary>
    public Widget? m_MeddelContainer;

    /// <summary>Hangs the board and seats lower offline, where no emoji row takes the screen's foot.</summary>
    private void PlaceMeddelContainer() =>
        SetTopAnchor(m_MeddelContainer, PlayerProfile.isOnLineMode ? MeddelTopOnline : MeddelTopOffline);

    /// <summary>
    /// Puts a top-pivoted widget's top edge that far from the screen's top, counted upwards as an
    /// anchor offset is: −60 is 60 units down.
    /// </summary>
    private static void SetTopAnchor(Widget? widget, float offset)
    {
        if (widget == null)
            return;
        var at = widget.Object.LocalPosition;
        widget.Object.LocalPosition = new Vector3(at.X, -offset, at.Z);
    }

    /// <summary>
    /// After the delay, each object in turn swells to 1.2 and greys over 0.1 s, then is set back at
    /// once to its own size and white. The match itself starts it nowhere; it is there for the scene.
    /// </summary>
    public IEnumerator CallToScale(float delay, List<SceneObject> objects)
    {
        yield return new WaitSeconds(delay);
        foreach (var o in objects)
        {
            TweenScale.Begin(o, 0.1f, new Vector3(1.2f));
            TweenColour.Begin(o, 0.1f, FlashGray);
            yield return new WaitSeconds(0.1f);
            o.LocalScale = Vector3.One;
            if (o.GetComponent<Widget>() is { } widget)
                widget.Colour = Rgba.White;
        }
    }
}
