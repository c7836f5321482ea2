/*
 * Checks, fills and converts text, with random-number and prime helpers beside it. Values of
 * unknown type become text through TextOf, which ignores the device's culture and turns null into
 * the empty text. The format fillers and dictionary converters share it, so their output is the
 * same under every locale.
 */
using System.Text.RegularExpressions;

namespace Orrin;

public static partial class Util
{
    // RFC 5322 atoms joined by dots, "@", then hyphen-inside labels each followed by ".", then a last label.
    private const string EmailPattern =
        @"[a-zA-Z0-9!#$%&'*+/=?^_`{|}~-]+(?:\.[a-zA-Z0-9!#$%&'*+/=?^_`{|}~-]+)*@(?:[a-zA-Z0-9](?:[a-zA-Z0-9-]*[a-zA-Z0-9])?\.)+[a-zA-Z0-9](?:[a-zA-Z0-9-]*[a-zA-Z0-9])?";

    public static string? ToTitleCase(string? text)
    {
        if (text == null)
            return null;
        // Also covers the empty text, which has no first character to read below.
        if (text.Length < 2)
            return text.ToUpperInvariant();
        // Only the first character changes: "hELLO wORLD" becomes "HELLO wORLD".
        return char.ToUpperInvariant(text[0]) + text[1..];
    }

    /// <summary>
    /// Cuts at the last dot only, so "a.tar.gz" gives "a.tar".
    /// </summary>
    public static string StripExtensions(string fileName)
    {
        var dot = fileName.LastIndexOf('.');
        return dot < 0 ? fileName : fileName[..dot];
    }

    /// <summary>
    /// Judges the runtime type and not the content, so the text "5" is not a number here.
    /// </summary>
    public static bool IsNumber(object? value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;

    public static bool IsEmailValid(string text) => Regex.IsMatch(text, EmailPattern);

    public static bool IsNameValid(string text) => Regex.IsMatch(text, "^[a-zA-Z']+$");

    public static bool IsPlayerNameValid(string text) => Regex.IsMatch(text, "^[a-zA-Z0-9']+$");

    public static bool IsMobileNumberValid(string text) => Regex.IsMatch(text, "^[0-9]{10}$");

    public static bool IsNumberValid(string text) => Regex.IsMatch(text, "^[0-9]+$");

    /// <summary>
    /// The pattern is a regular expression, so a caller looking for literal text must escape
    /// characters such as "." or "+".
    /// </summary>
    public static bool ContainsTerm(string text, string pattern) => Regex.IsMatch(text, pattern, RegexOptions.IgnoreCase);

    /// <summary>Fills "{0}" to "{4}" with the values' texts; more than five values is an error.</summary>
    public static string GetFormattedLocalisedString(string text, object?[] values)
    {
        // Values go in one after another, so a first value containing "{1}" has that part filled
        // by the second.
        for (var i = 0; i < values.Length; i++)
            text = text.Replace(STRING_FORMAT[i], TextOf(values[i]));
        return text;
    }

    public static string GetFormattedLocalisedString(string text, object? value) => text.Replace(STRING_FORMAT[0], TextOf(value));

    public static string ConvertToString(Dictionary<string, string> map)
    {
        var text = string.Concat(map.Select(static pair => $"{pair.Key}:{pair.Value},"));
        return text.TrimEnd(',');
    }

    public static Dictionary<string, object?> ConvertToGenericDictionary(IDictionary map)
    {
        var result = new Dictionary<string, object?>();
        // Different keys can have the same text, such as 1 and "1"; TryAdd keeps the first met,
        // where Add would throw.
        foreach (DictionaryEntry entry in map)
            result.TryAdd(TextOf(entry.Key), entry.Value);
        return result;
    }

    /// <summary>
    /// A null value becomes the empty text, and that or a fraction such as 2.5 makes int.Parse
    /// throw FormatException.
    /// </summary>
    public static Dictionary<string, int> ConvertStringObjectDictionaryToStringInt(Dictionary<string, object?> map) =>
        map.ToDictionary(static pair => pair.Key, static pair => int.Parse(TextOf(pair.Value), NumberStyles.Integer, CultureInfo.InvariantCulture));

    public static Dictionary<string, string> ConvertStringObjectDictionaryToStringString(Dictionary<string, object?>? map) =>
        map == null ? new() : map.ToDictionary(static pair => pair.Key, static pair => TextOf(pair.Value));

    public static float GetRandomNumber(float min, float max) => min + (max - min) * (float)Random.NextDouble();

    public static int GetRandomNumber(int min, int max) => Random.Next(min, max);

    /// <summary>Plain trial division: 2 and 3 count as prime, numbers below 2 do not.</summary>
    public static bool IsPrime(int n)
    {
        if (n < 2)
            return false;
        // Removes multiples of 2 and 3, letting 2 and 3 themselves through, so the loop can start
        // at 5 and try odd divisors only.
        if (n % 2 == 0 || n % 3 == 0)
            return n <= 3;
        // The divisor is long because its square can pass the int range when n is near the
        // maximum. For 49, 5 leaves 4, then 7 * 7 <= 49 still holds and 7 divides it.
        for (long divisor = 5; divisor * divisor <= n; divisor += 2)
            if (n % divisor == 0)
                return false;
        return true;
    }

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
