namespace Pawnara;

/// <summary>Places animated heroes on screens and dresses them in a skin and an animation.</summary>
public static class HeroSkeletons
{
    /// <summary>A hero standing with its feet at (x, y), fitted into a box of the given size.</summary>
    public static SkeletonAnimator Place(SceneObject parent, string name, float x, float feetY, int width, int height, int depth)
    {
        var o = UiBuilder.Node(parent, name, new Vector2(x, feetY));
        var animator = o.AddComponent(new SkeletonAnimator { KeepWidgetSize = true });
        animator.Widget.Pivot = Engine.Widgets.Pivot.Bottom;
        animator.Widget.SetSize(width, height);
        animator.Widget.Depth = depth;
        return animator;
    }

    /// <summary>A skeleton of the skeleton folder by id, read once per run; none when it cannot be read.</summary>
    public static SkeletonData? Load(string skeletonId) =>
        SkeletonLibrary.Current.Get(string.Format(PW_PackManager.SkeletonResourcePath, skeletonId));

    /// <summary>
    /// Puts the character on the animator afresh, in the skin, playing the animation at speed 1;
    /// the setup pose then gives the colour the animation's first frame asks for.
    /// </summary>
    public static void SetSkinAndAnim(SkeletonAnimator? animator, SkeletonData? data, string skin, string animation, bool loop = true)
    {
        if (animator == null || data == null)
            return;
        animator.Data = data;
        animator.SetSkin(skin);
        animator.TimeScale = 1f;
        animator.Play(animation, loop);
        animator.SetSlotsToSetupPose();
        animator.ApplyNow();
    }
}
