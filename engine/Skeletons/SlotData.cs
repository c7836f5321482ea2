namespace Engine.Skeletons;

/// <summary>A place in the draw order, carried by a bone, with its setup colour and attachment.</summary>
public sealed record SlotData(int Index, string Name, int BoneIndex, Rgba Colour, string? Attachment);
