namespace Engine.Widgets;

/// <summary>One named sprite: its picture, its natural size in design pixels and its slicing border.</summary>
public sealed record SpriteFrame(string Name, ImageHandle Image, int Width, int Height, Insets Border);
