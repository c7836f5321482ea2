using System.Numerics;
using Engine;

namespace Pawnara;

public sealed partial class LudoTileScript
{
    public Rgba BackgroundTint { get; private set; } = Rgba.White;
    public bool BackgroundShown { get; private set; } = true;
    public string? GlowSprite { get; private set; }

    private void SetBackground(int w, Rgba? tint)
    {
        if (tint is Rgba t)
            BackgroundTint = t;
    }

    private void SetNumberLabel(int index) { }

    private void TintArrow(Rgba colour) { }

    public void HideBackground() => BackgroundShown = false;

    private static void ScaleTokenTo(SceneObject token, float scale) => token.LocalScale = new Vector3(scale);

    private void ShowGlow(string sprite) => GlowSprite = sprite;

    private void SetGlowAlpha(float alpha) { }

    private void FadeGlowOut(float seconds) { }
}
