namespace Engine;

/// <summary>
/// When a press and a release both fell between two frames, the window library still shows the
/// button up and nothing released: the tap is lost unless the host feeds the press itself. The
/// host then sets the pointer down and up within one frame, which the input turns into a tap.
/// </summary>
public static class QuickTap
{
    /// <summary>
    /// True when the counted presses and releases make a whole click that the sampled state does
    /// not show: up now, not released now, not held before, and over the focused window.
    /// </summary>
    public static bool WasMissed(bool downNow, bool releasedNow, bool heldBefore, int presses, int releases, bool overFocusedWindow) =>
        overFocusedWindow && !downNow && !releasedNow && !heldBefore && presses > 0 && releases > 0;
}
