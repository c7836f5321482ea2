/*
 * Blends the object's local scale axis by axis.
 */
using System.Numerics;

namespace Engine.Widgets;

/// <summary>Scales its object.</summary>
public sealed class TweenScale : ValueTween<TweenScale, Vector3>
{
    public TweenScale()
    {
        // The type's default is a zero vector, which would shrink the object to nothing at an end
        // left unset.
        From = Vector3.One;
        To = Vector3.One;
    }

    public override Vector3 Value
    {
        get => Object.LocalScale;
        set => Object.LocalScale = value;
    }

    protected override Vector3 Blend(Vector3 from, Vector3 to, float factor) => Vector3.Lerp(from, to, factor);
}
