using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Orrin;

/// <summary>
/// Counts the whole number shown by a label up or down to a target. It starts from what the
/// label shows, grouped digits included ("1,23,456" reads 123456), and writes plain digits while
/// it counts, through <see cref="formatString"/> when one is set. A wallet's counter sets
/// <see cref="isGrouped"/>, so it counts in the same Indian digit grouping as every other amount.
/// </summary>
public sealed class TweenLabelCounter : Tween
{
    public int from;
    public int to;
    public string? formatString;
    public bool isGrouped;
    private Label? _label;

    public Label? label
    {
        get => _label ??= Object.GetComponent<Label>();
        set => _label = value;
    }

    /// <summary>The number the label shows now; setting it writes its plain digits.</summary>
    public int Value
    {
        get => ReadNumber(label?.Text);
        set
        {
            if (label is { } l)
                l.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Counts the label of the object from what it shows to the value; with no duration it lands at once.</summary>
    public static TweenLabelCounter Begin(SceneObject go, float duration, int value)
    {
        var t = Begin<TweenLabelCounter>(go, duration);
        t.from = t.Value;
        t.to = value;
        t.FinishAtOnceIfInstant();
        return t;
    }

    public override void SetStartToCurrentValue() => from = Value;
    public override void SetEndToCurrentValue() => to = Value;

    // Blended in double: in single precision a wallet above 16,777,216 would end on a neighbour of its target.
    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (label is not { } l)
            return;
        var v = (long)Math.Floor(from * (1.0 - factor) + to * (double)factor);
        var digits = isGrouped && v is >= int.MinValue and <= int.MaxValue
            ? Pawnara.PW_Util.DisplayIndianFormet((int)v)
            : v.ToString(CultureInfo.InvariantCulture);
        l.Text = string.IsNullOrEmpty(formatString) ? digits : string.Format(CultureInfo.InvariantCulture, formatString, digits);
    }

    /// <summary>
    /// A label's text as a whole number: an optional sign, digits, "," separators anywhere and
    /// surrounding white space. Anything else, or a number beyond the integer range, reads 0.
    /// </summary>
    public static int ReadNumber(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return 0;
        var plain = text.Replace(",", "").Trim();
        return int.TryParse(plain, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }
}
