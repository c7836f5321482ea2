/*
 * Holds one bone's local transform, which starts at the setup values; timelines write values
 * worked out from Data over it, ToSetupPose puts the setup values back, and Local combines them
 * into one matrix.
 */
using System.Numerics;

namespace Engine.Skeletons;

/// <summary>A bone's current local values and, after <see cref="SkeletonPose.UpdateWorld"/>, its matrix in skeleton space.</summary>
public sealed class BonePose(BoneData data)
{
    public BoneData Data { get; } = data;
    public float X { get; set; } = data.X;
    public float Y { get; set; } = data.Y;
    public float Angle { get; set; } = data.Angle;
    public float ScaleX { get; set; } = data.ScaleX;
    public float ScaleY { get; set; } = data.ScaleY;
    public Matrix3x2 World { get; internal set; } = Matrix3x2.Identity;

    public void ToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Angle = Data.Angle;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>
    /// With row vectors the left factor applies first: scale, then turn, then move, so the bone's
    /// own scale and angle leave X and Y untouched.
    /// </summary>
    internal Matrix3x2 Local =>
        Matrix3x2.CreateScale(ScaleX, ScaleY)
        * Matrix3x2.CreateRotation(Angle * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(X, Y);
}
