using System.Numerics;

namespace Engine.Effects;

/// <summary>
/// Base of lines and particle emitters: something drawn with flat quads on a sorting layer,
/// ordered within the layer by its sorting order (higher draws later, above).
/// </summary>
public abstract class EffectRenderer : AnimatedBehaviour
{
    private string sortingLayerName = SortingLayers.Default;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value ?? SortingLayers.Default;
            if (IsActiveAndEnabled)
                EffectSystem.Of(World).EnsurePass(sortingLayerName);
        }
    }

    public int SortingOrder { get; set; }

    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>Draws in design space; world is the object's transform to the screen.</summary>
    protected internal abstract void Draw(IRenderer renderer, in Matrix3x2 world);

    protected internal override void OnEnabled() => EffectSystem.Of(World).Add(this);

    protected internal override void OnDisabled() => EffectSystem.Of(World).Remove(this);

    protected internal override void OnDestroyed() => EffectSystem.Of(World).Remove(this);

    protected internal override void Animate(float scaledDelta, float realDelta) { }
}
