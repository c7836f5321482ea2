namespace Pawnara;

/// <summary>
/// Keeps a token's speech bubble whole inside the screen while it shows: above its token, slid
/// sideways or down as far as needed. It does so every frame, because the token goes on walking
/// while it speaks and would carry the bubble past the screen's edge.
/// </summary>
public sealed class BubbleOnScreen : SceneBehaviour
{
    private const float Margin = 4;

    public Panel bubble = null!;

    /// <summary>The bubble's background, whose scale says how large the bubble is drawn.</summary>
    public SceneObject background = null!;

    protected override void OnFrame()
    {
        if (bubble.Alpha > 0f)
            Keep();
    }

    public void Keep()
    {
        var o = bubble.Object;
        o.LocalPosition = GotuScript.BubbleRest;
        var scale = Math.Abs(background.WorldScale.X);
        var half = new Vector2(GotuScript.BubbleSize.X * scale / 2f + Margin, GotuScript.BubbleSize.Y * scale / 2f + Margin);
        var at = o.Position;
        var x = Math.Clamp(at.X, half.X, UiBuilder.ScreenWidth - half.X);
        var y = Math.Clamp(at.Y, half.Y, UiBuilder.ScreenHeight - half.Y);
        o.Position = at with { X = x, Y = y };
    }
}
