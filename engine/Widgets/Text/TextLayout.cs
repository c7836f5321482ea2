using System.Text;

namespace Engine.Widgets;

/// <summary>
/// Breaks text into lines and places its glyphs: at line breaks, then greedily at spaces so that
/// no line passes the width, and inside a word only when the word alone is too wide. Positions
/// are relative to the text block's top-left, each line already aligned across the block.
/// </summary>
internal sealed class TextLayout
{
    public readonly List<PlacedGlyph> Glyphs = new();
    public readonly List<int> Sources = new();
    public readonly List<TextLine> Lines = new();
    private FontFace font = FontFace.Fixed();
    private float size;

    public float Width { get; private set; }
    public float Height { get; private set; }
    public float LineHeight { get; private set; }
    public float FontSize => size;

    public void Build(FontFace face, string text, float fontSize, float spacingY, float maxWidth)
    {
        font = face;
        size = fontSize;
        LineHeight = fontSize + spacingY;
        Glyphs.Clear();
        Sources.Clear();
        Lines.Clear();
        Place(text, maxWidth);
        Width = 0;
        foreach (var l in Lines)
            Width = Math.Max(Width, l.Width);
        Height = Lines.Count == 0 ? 0 : Lines.Count * fontSize + (Lines.Count - 1) * spacingY;
    }

    private void Place(string text, float maxWidth)
    {
        float x = 0;
        var lineStart = 0;
        var breakAt = -1;
        float breakWidth = 0;
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var source = index;
            index += rune.Utf16SequenceLength;
            if (rune.Value == '\n')
            {
                EndLine(lineStart, Glyphs.Count, x);
                (lineStart, x, breakAt) = (Glyphs.Count, 0, -1);
                continue;
            }
            if (rune.Value == '\r')
                continue;
            var cp = font.Resolve(Normalise(rune));
            var advance = font.Advance(cp) * size;
            if (cp == ' ')
            {
                (breakAt, breakWidth) = (Glyphs.Count + 1, x);
            }
            else if (x + advance > maxWidth + 0.01f && Glyphs.Count > lineStart)
            {
                x = Wrap(ref lineStart, breakAt, breakWidth, x);
                breakAt = -1;
            }
            Glyphs.Add(new PlacedGlyph(cp, x, 0));
            Sources.Add(source);
            x += advance;
        }
        EndLine(lineStart, Glyphs.Count, x);
    }

    private static int Normalise(Rune r) => r.Value == '\t' ? ' ' : r.Value;

    /// <summary>Ends the line at the last space, if it has one, else before this glyph; returns the new pen x.</summary>
    private float Wrap(ref int lineStart, int breakAt, float breakWidth, float x)
    {
        if (breakAt <= lineStart || breakAt > Glyphs.Count)
        {
            EndLine(lineStart, Glyphs.Count, x);
            lineStart = Glyphs.Count;
            return 0;
        }
        EndLine(lineStart, breakAt, breakWidth);
        var shift = breakAt < Glyphs.Count ? Glyphs[breakAt].X : x;
        for (var i = breakAt; i < Glyphs.Count; i++)
            Glyphs[i] = Glyphs[i] with { X = Glyphs[i].X - shift };
        lineStart = breakAt;
        return x - shift;
    }

    private void EndLine(int start, int end, float width) => Lines.Add(new TextLine(start, end - start, width));

    /// <summary>Sets each glyph's line and shifts it for the alignment within a block of that width.</summary>
    public void Align(TextAlignment alignment, float blockWidth)
    {
        var k = alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
        for (var li = 0; li < Lines.Count; li++)
        {
            var line = Lines[li];
            var dx = (blockWidth - line.Width) * k;
            var y = li * LineHeight;
            for (var i = line.Start; i < line.Start + line.Count; i++)
                Glyphs[i] = Glyphs[i] with { X = Glyphs[i].X + dx, Y = y };
        }
    }

    /// <summary>Keeps only the lines that fit the height.</summary>
    public void ClampTo(float height)
    {
        var keep = 0;
        while (keep < Lines.Count && (keep + 1) * size + keep * (LineHeight - size) <= height + 0.01f)
            keep++;
        if (keep == Lines.Count)
            return;
        var glyphEnd = keep == 0 ? 0 : Lines[keep - 1].Start + Lines[keep - 1].Count;
        Glyphs.RemoveRange(glyphEnd, Glyphs.Count - glyphEnd);
        Sources.RemoveRange(glyphEnd, Sources.Count - glyphEnd);
        Lines.RemoveRange(keep, Lines.Count - keep);
        Height = keep == 0 ? 0 : keep * size + (keep - 1) * (LineHeight - size);
    }

    /// <summary>The top-left of the cell of the character at a text index (the end of the text past it).</summary>
    public (float X, float Y) PositionOf(int textIndex)
    {
        for (var i = 0; i < Glyphs.Count; i++)
            if (Sources[i] >= textIndex)
                return (Glyphs[i].X, Glyphs[i].Y);
        if (Glyphs.Count == 0)
            return (0, 0);
        var last = Glyphs[^1];
        return (last.X + font.Advance(last.Codepoint) * size, last.Y);
    }
}
