using System.Numerics;
using Engine.Widgets;

namespace Engine.Skeletons;

/// <summary>
/// Draws the <see cref="SkeletonAnimator"/> on the same object at the widget's depth. The
/// character's box is fitted into the widget's rectangle, standing on its bottom edge.
/// </summary>
public sealed class SkeletonWidget : Widget
{
    [NotCopied] private readonly SkeletonDrawer drawer = new();

    public SkeletonAnimator? Animator { get; internal set; }

    public int LastTriangleCount => drawer.LastTriangleCount;

    protected internal override void Draw(IRenderer renderer, in DrawTransform transform, Rgba colour)
    {
        if (Animator?.PoseForDrawing() is not { } pose)
            return;
        var toDesign = Placement(pose.Data.Size)
            * Matrix3x2.CreateScale(transform.Scale)
            * Matrix3x2.CreateRotation(transform.Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(transform.Origin);
        drawer.Draw(renderer, pose, toDesign, colour, pose.Data.HasSprites ? WidgetSystem.Of(World).Atlas : null);
    }

    /// <summary>Skeleton space (origin at the feet) to the widget's local space.</summary>
    public Matrix3x2 Placement(Vector2 skeletonSize)
    {
        var rect = LocalRect;
        var fit = skeletonSize.X > 0 && skeletonSize.Y > 0 ? Math.Min(rect.Width / skeletonSize.X, rect.Height / skeletonSize.Y) : 1f;
        return Matrix3x2.CreateScale(fit) * Matrix3x2.CreateTranslation(rect.X + rect.Width / 2f, rect.Bottom);
    }
}
