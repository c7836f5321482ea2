namespace Engine;

/// <summary>One character of laid-out text: its code point and the top-left of its cell, in the label's space.</summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float Y);
