/*
 * Does the drawing for a board cell: SetValues sizes and labels it through these helpers, and
 * PlayTileGlowAnim runs the glow from shown to full alpha to fading.
 */
namespace Pawnara;

public sealed partial class LudoTileScript
{
    public Sprite sprite = null!;
    public Sprite m_Glow = null!;
    public Label lbl_name = null!;

    private void SetBackground(int w, Rgba? tint)
    {
        sprite.RatioLock = RatioLock.Free;
        sprite.SetSize(w, w);
        // A null tint, for cells outside the colour areas, leaves the sprite's colour alone.
        if (tint is Rgba t)
            sprite.Colour = t;
        m_Glow.SetSize(w + 8, w + 8);
    }

    private void SetNumberLabel(int index)
    {
        lbl_name.Text = index.ToString();
        lbl_name.Object.SetActive(false);
    }

    private void TintArrow(Rgba colour) => m_Arrow.GetComponent<Sprite>()!.Colour = colour;

    public void HideBackground() => sprite.Object.SetActive(false);

    private static void ScaleTokenTo(SceneObject token, float scale) => TweenScale.Begin(token, 0.2f, new Vector3(scale));

    private void ShowGlow(string spriteName)
    {
        m_Glow.Object.SetActive(true);
        m_Glow.SpriteName = spriteName;
    }

    private void SetGlowAlpha(float alpha)
    {
        // A fade still running from an earlier glow would pull the new alpha down again.
        Tween.Stop<TweenAlpha>(m_Glow.Object);
        m_Glow.Alpha = alpha;
    }

    private void FadeGlowOut(float seconds) => TweenAlpha.Begin(m_Glow.Object, seconds, 0f);
}
