namespace Pawnara;

/// <summary>
/// One switch of the settings or pause popup: the stored flag and the knob and caption that show
/// it. The knob stands above the track's centre when on and below it when off (y grows downwards).
/// </summary>
public readonly record struct SettingsSwitch(Func<bool> Get, Action<bool> Set, Sprite? Knob, Label? Label)
{
    public const float KnobOffset = 30f;

    public static SettingsSwitch Music(Sprite? knob, Label? label) => new(static () => PlayerProfile.IsMusic, static v => PlayerProfile.IsMusic = v, knob, label);

    public static SettingsSwitch Sound(Sprite? knob, Label? label) => new(static () => PlayerProfile.IsSound, static v => PlayerProfile.IsSound = v, knob, label);

    public static SettingsSwitch Chat(Sprite? knob, Label? label) => new(static () => PlayerProfile.IsChat, static v => PlayerProfile.IsChat = v, knob, label);

    public static SettingsSwitch Taunt(Sprite? knob, Label? label) => new(static () => PlayerProfile.IsTaunt, static v => PlayerProfile.IsTaunt = v, knob, label);

    public static Vector2 KnobAt(bool on) => new(0, on ? -KnobOffset : KnobOffset);

    public static Vector3 KnobPosition(bool on) => new(KnobAt(on), 0);

    /// <summary>
    /// Turns the flag over and shows it, the knob sliding there. The tap sounds before the flag
    /// changes, so switching sound on is silent and switching it off is heard.
    /// </summary>
    public bool Flip(string onSprite, string offSprite)
    {
        PW_GameManager.PlayButtonTap();
        var on = !Get();
        Set(on);
        Show(on, onSprite, offSprite, 0.1f);
        return on;
    }

    public void Show(bool on, string onSprite, string offSprite, float seconds)
    {
        if (Label != null)
            Label.Text = on ? "On" : "Off";
        if (Knob == null)
            return;
        Knob.SpriteName = on ? onSprite : offSprite;
        TweenPosition.Begin(Knob.Object, seconds, KnobPosition(on));
    }
}
