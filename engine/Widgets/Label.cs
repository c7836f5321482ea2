using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// A widget showing text in the toolkit's font: line breaks ("\n"), a font size, a colour, a
/// shadow or outline effect, alignment, and either wrapping at its width (growing, shrinking the
/// font or cutting lines to fit) or resizing to the text. The layout is the same with or without a
/// window, so tests can read sizes as well as texts.
/// </summary>
public sealed class Label : Widget
{
    [NotCopied] private readonly TextLayout layout = new();
    private string text = "";
    private int fontSize = 32;
    private int spacingY;
    private TextAlignment alignment = TextAlignment.Center;
    private LabelOverflow overflow = LabelOverflow.ResizeFreely;
    [NotCopied] private bool dirty = true;
    [NotCopied] private bool resizing;

    public string Text
    {
        get => text;
        set => Change(ref text, value ?? "");
    }

    public int FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, Math.Max(1, value));
    }

    /// <summary>Extra space between lines, in design pixels.</summary>
    public int SpacingY
    {
        get => spacingY;
        set => Change(ref spacingY, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    public LabelOverflow Overflow
    {
        get => overflow;
        set => Change(ref overflow, value);
    }

    public LabelEffect Effect { get; set; }
    public Rgba EffectColour { get; set; } = Rgba.Black;

    /// <summary>Offset of the shadow, or thickness of the outline, in design pixels.</summary>
    public Vector2 EffectDistance { get; set; } = new(2, 2);

    /// <summary>The size the text takes, after wrapping and shrinking.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return new Vector2(layout.Width, layout.Height);
        }
    }

    /// <summary>The font size used after shrinking to fit.</summary>
    public float PrintedFontSize
    {
        get
        {
            EnsureLayout();
            return layout.FontSize;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return layout.Lines.Count;
        }
    }

    /// <summary>The text of each shown line, as laid out.</summary>
    public IReadOnlyList<string> PrintedLines()
    {
        EnsureLayout();
        var lines = new List<string>();
        foreach (var l in layout.Lines)
        {
            var sb = new System.Text.StringBuilder();
            for (var i = l.Start; i < l.Start + l.Count; i++)
                sb.Append(char.ConvertFromUtf32(layout.Glyphs[i].Codepoint));
            lines.Add(sb.ToString().TrimEnd(' '));
        }
        return lines;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkChanged();
    }

    /// <summary>Lays the text out again before it is next measured or drawn.</summary>
    public void MarkChanged()
    {
        dirty = true;
        if (overflow is LabelOverflow.ResizeFreely or LabelOverflow.ResizeHeight)
            EnsureLayout();
    }

    protected override void OnResized()
    {
        if (!resizing)
            dirty = true;
    }

    private void EnsureLayout()
    {
        if (!dirty || !IsAttached)
            return;
        dirty = false;
        var font = WidgetSystem.Of(World).Font;
        switch (overflow)
        {
            case LabelOverflow.ResizeFreely:
                layout.Build(font, text, fontSize, spacingY, float.PositiveInfinity);
                Resize(layout.Width, layout.Height);
                break;
            case LabelOverflow.ResizeHeight:
                layout.Build(font, text, fontSize, spacingY, Width);
                Resize(Width, layout.Height);
                break;
            case LabelOverflow.Shrink:
                Shrink(font, Width);
                break;
            case LabelOverflow.ShrinkLine:
                Shrink(font, float.PositiveInfinity);
                break;
            default:
                layout.Build(font, text, fontSize, spacingY, Width);
                layout.ClampTo(Height);
                break;
        }
        layout.Align(alignment, overflow == LabelOverflow.ResizeFreely ? layout.Width : Width);
    }

    private void Shrink(FontFace font, float wrapWidth)
    {
        for (var size = fontSize; ; size--)
        {
            layout.Build(font, text, size, spacingY, wrapWidth);
            if (size <= 4 || (layout.Height <= Height + 0.01f && layout.Width <= Width + 0.01f))
                return;
        }
    }

    private void Resize(float w, float h)
    {
        resizing = true;
        SetSize((int)MathF.Ceiling(w - 0.01f), (int)MathF.Ceiling(h - 0.01f));
        resizing = false;
    }

    /// <summary>Where the character at a text index starts, in the object's local space: for carets.</summary>
    public Vector2 LocalPositionOf(int textIndex)
    {
        EnsureLayout();
        var (x, y) = layout.PositionOf(textIndex);
        return BlockOrigin() + new Vector2(x, y);
    }

    /// <summary>Height of one line at the printed size.</summary>
    public float LineHeight
    {
        get
        {
            EnsureLayout();
            return layout.FontSize;
        }
    }

    private Vector2 BlockOrigin()
    {
        var r = LocalRect;
        return new Vector2(r.X, r.Y + (r.Height - layout.Height) * PivotFraction.Y);
    }

    protected internal override void Draw(IRenderer renderer, in DrawTransform transform, Rgba colour)
    {
        EnsureLayout();
        if (layout.Glyphs.Count == 0)
            return;
        var origin = BlockOrigin();
        var font = WidgetSystem.Of(World).Font;
        var glyphs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(layout.Glyphs);
        if (Effect != LabelEffect.None)
            DrawEffect(renderer, font, glyphs, transform, origin, colour.A);
        renderer.DrawGlyphs(font, glyphs, layout.FontSize, transform with { Origin = transform.Apply(origin) }, colour);
    }

    private void DrawEffect(IRenderer renderer, FontFace font, ReadOnlySpan<PlacedGlyph> glyphs, in DrawTransform t, Vector2 origin, float alpha)
    {
        var c = EffectColour.WithAlpha(EffectColour.A * alpha);
        var d = EffectDistance;
        if (Effect == LabelEffect.Shadow)
        {
            renderer.DrawGlyphs(font, glyphs, layout.FontSize, t with { Origin = t.Apply(origin + d) }, c);
            return;
        }
        ReadOnlySpan<Vector2> offsets = [new(-d.X, -d.Y), new(d.X, -d.Y), new(-d.X, d.Y), new(d.X, d.Y)];
        foreach (var o in offsets)
            renderer.DrawGlyphs(font, glyphs, layout.FontSize, t with { Origin = t.Apply(origin + o) }, c);
    }
}
