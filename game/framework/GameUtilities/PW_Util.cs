using System.Text;

namespace Pawnara;

/// <summary>Amount texts with Indian digit grouping, random nicknames and delayed scene loads.</summary>
public static partial class PW_Util
{
    private const string NickNamesResource = "R_Pawnara/NickNames";

    private static Dictionary<string, object?>? _Nicknames;

    /// <summary>The nickname document, read anew on every access.</summary>
    public static Dictionary<string, object?>? NickNamesJson => Orrin.Util.DeSerializeJsonDocFromResource(NickNamesResource);

    /// <summary>A nickname of the document followed by four digits, 1000 to 9998.</summary>
    public static string RandomNickname
    {
        get
        {
            _Nicknames ??= NickNamesJson;
            var number = Rng.Range(1000, 9999);
            return PickName() + number.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Forgets the loaded nickname document, as a new run would start.</summary>
    internal static void ForgetNicknames() => _Nicknames = null;

    private static string PickName()
    {
        if (_Nicknames?.GetValueOrDefault("Names") is not List<object?> { Count: > 0 } names)
        {
            Engine.Log.Error($"[PW_Util] No nicknames under \"Names\" in {NickNamesResource}.");
            return "Player";
        }
        return Convert.ToString(names[World.Current.Random.Next(names.Count)], CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>Indian digit grouping with "," whatever the device's regional settings: 1,23,45,678.</summary>
    public static string DisplayIndianFormet(int iNumber)
    {
        var grouped = IndianGrouping(Math.Abs((long)iNumber));
        return iNumber < 0 ? "-" + grouped : grouped;
    }

    /// <summary>
    /// The amount as Indian rupees with two decimals ("₹1,23,456.00"). Built here rather than from
    /// the machine's locale data, so every device shows the same text.
    /// </summary>
    public static string DisplayIndianCurrency(int iNumber)
    {
        var text = "\u20b9" + IndianGrouping(Math.Abs((long)iNumber)) + ".00";
        return iNumber < 0 ? "-" + text : text;
    }

    /// <summary>
    /// Sizes the sprite on the object so its longer side is iSize, keeping its picture's
    /// proportions; a square one takes iSize as its height. No sprite, no change.
    /// </summary>
    public static void SetObjectBySize(int iSize, SceneObject go)
    {
        if (go.GetComponent<Sprite>() is not { } sprite)
            return;
        ResetToPicture(sprite);
        FitLongerSide(sprite, iSize);
    }

    /// <summary>Sizes the sprite and the picture widget on the object, whichever it has, to height iSize in proportion.</summary>
    public static void SetObjectBySizeHeight(int iSize, SceneObject go)
    {
        foreach (Widget? widget in new Widget?[] { go.GetComponent<Sprite>(), go.GetComponent<TextureWidget>() })
        {
            if (widget == null)
                continue;
            ResetToPicture(widget);
            widget.RatioLock = RatioLock.ByHeight;
            widget.Height = iSize;
        }
    }

    // Pixel-perfect, then free of any earlier lock, then pixel-perfect again so the ratio is the picture's.
    private static void ResetToPicture(Widget widget)
    {
        widget.MakePixelPerfect();
        widget.RatioLock = RatioLock.Free;
        widget.MakePixelPerfect();
    }

    /// <summary>Locks the widget's proportions to its longer side (the height when square) and sets that side.</summary>
    internal static void FitLongerSide(Widget widget, int iSize)
    {
        if (widget.Width > widget.Height)
        {
            widget.RatioLock = RatioLock.ByWidth;
            widget.Width = iSize;
            return;
        }
        widget.RatioLock = RatioLock.ByHeight;
        widget.Height = iSize;
    }

    /// <summary>Waits the delay in game time (a zero delay still waits for a later frame), then loads the scene.</summary>
    public static IEnumerator LoadScene(float delay, string sceneName)
    {
        yield return new WaitSeconds(delay);
        Scenes.Load(sceneName);
    }

    // The last three digits form one group; the digits before them go in pairs from the right.
    private static string IndianGrouping(long magnitude)
    {
        var digits = magnitude.ToString(CultureInfo.InvariantCulture);
        if (digits.Length <= 3)
            return digits;
        var head = digits[..^3];
        var text = new StringBuilder();
        var firstGroup = head.Length % 2 == 0 ? 2 : 1;
        text.Append(head, 0, firstGroup);
        for (var i = firstGroup; i < head.Length; i += 2)
            text.Append(',').Append(head, i, 2);
        return text.Append(',').Append(digits, digits.Length - 3, 3).ToString();
    }
}
