namespace Engine.Widgets;

/// <summary>One laid-out line: its first glyph, how many glyphs it has and its width.</summary>
internal readonly record struct TextLine(int Start, int Count, float Width);
