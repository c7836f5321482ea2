/*
 * Writes a straight-line blend into the position relative to the parent.
 */
using System.Numerics;

namespace Engine.Widgets;

/// <summary>Moves its object's local position.</summary>
public sealed class TweenPosition : ValueTween<TweenPosition, Vector3>
{
    public override Vector3 Value
    {
        // Begin reads this into From, so the move starts where the object stands.
        get => Object.LocalPosition;
        set => Object.LocalPosition = value;
    }

    protected override Vector3 Blend(Vector3 from, Vector3 to, float factor) => Vector3.Lerp(from, to, factor);
}
