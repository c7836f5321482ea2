using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>
/// The rolling dice. Until the dice skeleton exists it tumbles through the faces on its own
/// sprite for as long as it is shown, and keeps the animation it was asked for.
/// </summary>
public sealed class DiceRollView : AnimatedBehaviour
{
    private const float FaceTime = 0.07f;
    private float clock;
    private int face = 1;

    public Sprite Face = null!;
    public string? Animation { get; private set; }
    public float TimeScale { get; private set; } = 1f;

    public void PlayAnimation(string name, float timeScale)
    {
        Animation = name;
        TimeScale = timeScale;
        clock = 0;
    }

    protected override void Animate(float scaledDelta, float realDelta)
    {
        clock += scaledDelta * TimeScale;
        Object.LocalRotation = MathF.Sin(clock * 9f) * 25f;
        if (clock < FaceTime)
            return;
        clock -= FaceTime;
        face = face % 6 + 1;
        Face.SpriteName = "Dice_" + face;
    }
}
