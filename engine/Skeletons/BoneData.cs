namespace Engine.Skeletons;

/// <summary>
/// A bone of the setup pose. Position is relative to the parent bone, y down like the screen;
/// the angle is in degrees, turning clockwise on screen.
/// </summary>
public sealed record BoneData(int Index, string Name, int ParentIndex, float X, float Y, float Angle, float ScaleX, float ScaleY);
