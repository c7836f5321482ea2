/*
 * Writes a linear blend of two angles into the object's local rotation.
 */
namespace Engine.Widgets;

/// <summary>Turns its object, in degrees.</summary>
public sealed class TweenRotation : ValueTween<TweenRotation, float>
{
    public override float Value
    {
        get => Object.LocalRotation;
        set => Object.LocalRotation = value;
    }

    /// <summary>
    /// Takes no shorter way round: 350 to 10 passes through 180.
    /// </summary>
    protected override float Blend(float from, float to, float factor) => from + (to - from) * factor;
}
