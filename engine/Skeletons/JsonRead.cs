/*
 * Reads members of a JSON object as numbers, text, flags, colours and lists, throwing a
 * FormatException whose message mostly names the key. Optional members take a fallback or null
 * when absent, while Numbers and Array insist on the key. ShapeReader gets its shape values
 * through these methods.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine.Skeletons;

/// <summary>Typed reads of the skeleton document's values; a wrong kind of value is a <see cref="FormatException"/>.</summary>
internal static class JsonRead
{
    /// <summary>
    /// Only an absent key gives the fallback; an explicit JSON null is of the wrong kind and
    /// throws.
    /// </summary>
    public static float Number(JsonElement e, string key, float fallback)
    {
        if (!e.TryGetProperty(key, out var v))
            return fallback;
        if (v.ValueKind != JsonValueKind.Number)
            throw new FormatException($"'{key}' must be a number.");
        return v.GetSingle();
    }

    /// <summary>
    /// An explicit null counts as absent here, unlike in Number.
    /// </summary>
    public static string? Text(JsonElement e, string key)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null)
            return null;
        if (v.ValueKind != JsonValueKind.String)
            throw new FormatException($"'{key}' must be text.");
        return v.GetString();
    }

    /// <summary>
    /// Only a literal true counts; a missing key, 1 or "true" reads as false without an exception.
    /// </summary>
    public static bool Flag(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.True;

    public static Rgba Colour(JsonElement e, string key, Rgba fallback)
    {
        var text = Text(e, key);
        return text == null ? fallback : Colour(text);
    }

    public static Rgba Colour(string text)
    {
        // The leading # is optional, and the digits are checked here so that a bad colour fails
        // with the document's own text in the message.
        var h = text.TrimStart('#');
        if ((h.Length != 6 && h.Length != 8) || !h.All(Uri.IsHexDigit))
            throw new FormatException($"'{text}' is not a colour (#RRGGBB or #RRGGBBAA).");
        return Rgba.Hex(h);
    }

    public static float[] Numbers(JsonElement e, string key, int minimum)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.Array)
            throw new FormatException($"'{key}' must be a list of numbers.");
        // ToArray runs the lazy query at once, so a bad element throws here and the length can be
        // checked next.
        var list = v.EnumerateArray().Select(x => x.ValueKind == JsonValueKind.Number
            ? x.GetSingle() : throw new FormatException($"'{key}' must hold only numbers.")).ToArray();
        if (list.Length < minimum)
            throw new FormatException($"'{key}' needs at least {minimum} numbers.");
        return list;
    }

    public static List<Vector2> Points(float[] xy)
    {
        // Pairs are taken in order: [1, 2, 3, 4] becomes (1, 2) and (3, 4), so an odd count would
        // leave an x without its y.
        if (xy.Length % 2 != 0)
            throw new FormatException("Point lists need x and y for every point.");
        var points = new List<Vector2>(xy.Length / 2);
        for (var i = 0; i < xy.Length; i += 2)
            points.Add(new Vector2(xy[i], xy[i + 1]));
        return points;
    }

    public static JsonElement Array(JsonElement e, string key)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.Array)
            throw new FormatException($"'{key}' must be a list.");
        return v;
    }
}
