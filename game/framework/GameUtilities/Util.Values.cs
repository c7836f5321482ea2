/*
 * Value and sprite helpers that mostly hand straight on to the framework's class of the same name,
 * so a changed rule there shows here too. Only the vector builder and the height-based sprite
 * scaling are worked out in place.
 */
namespace Pawnara;

public static partial class Util
{
    /// <summary>Every entry as key:value, joined by ",".</summary>
    public static string ConvertToString(Dictionary<string, string> map) => Orrin.Util.ConvertToString(map);

    public static Dictionary<string, object?> ConvertToGenericDictionary(IDictionary map) => Orrin.Util.ConvertToGenericDictionary(map);

    public static string? ToTitleCase(string? word) => Orrin.Util.ToTitleCase(word);

    public static Vector3 UpdateVector3(Vector3 v, float x, float y, float z) => new(x, y, z);

    /// <summary>Six hexadecimal digits without "#"; empty or none is white.</summary>
    public static Rgba GetColorByCode(string? code) => Orrin.Util.GetColorByCode(code);

    public static int Median(int[] list) => Orrin.Util.Median(list);

    public static bool IsNumber(object? value) => Orrin.Util.IsNumber(value);

    public static bool Contains(string?[]? data, string? value) => Orrin.Util.Contains(data, value);

    public static void SetSpriteWithScale(Sprite sprite, string? iconName, float scale) => Orrin.Util.SetSpriteWithScale(sprite, iconName, scale);

    /// <summary>Like the framework's, but a sprite with no height keeps the scale 1.</summary>
    public static void SetSpriteWithHeight(Sprite sprite, string? iconName, int height)
    {
        if (string.IsNullOrEmpty(iconName))
            return;
        sprite.SpriteName = iconName;
        // Must run before the height is read below, as the scale is worked out from the size this
        // leaves.
        sprite.MakePixelPerfect();
        // Zero keeps the new picture and leaves the object's scale as it was.
        if (height == 0)
            return;
        // A height of 25 on a sprite 50 high gives 0.5; without the cast, integer division would
        // give 0.
        var f = sprite.Height == 0 ? 0f : height / (float)sprite.Height;
        if (f == 0)
            f = 1;
        sprite.Object.LocalScale = new Vector3(f, f, f);
    }
}
