using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orrin;

/// <summary>
/// The framework's JSON reading and compact writing. Reading gives plain values: objects become
/// text-keyed maps, arrays lists, integers (no ".", "e" or "E") 64-bit integers, other numbers
/// 64-bit floats. Writing is the one compact form the store files are made of, so its bytes
/// must not drift: no white space, numbers in the invariant culture, texts as themselves except
/// for the escapes JSON needs.
/// </summary>
public static class JsonText
{
    /// <summary>Parses a JSON text; invalid text throws a <see cref="JsonException"/>.</summary>
    public static object? Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        try
        {
            return ToValue(document.RootElement);
        }
        catch (InvalidOperationException e)
        {
            // The parser lets an escaped half of a surrogate pair ("\ud800") through and only
            // refuses it when the text is taken out; to callers it is invalid text like any other.
            throw new JsonException(e.Message, e);
        }
    }

    /// <summary>The value as compact JSON.</summary>
    public static string Write(object? value)
    {
        var text = new StringBuilder();
        WriteValue(text, value);
        return text.ToString();
    }

    private static object? ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ToMap(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => ToNumber(element),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    private static Dictionary<string, object?> ToMap(JsonElement element)
    {
        var map = new Dictionary<string, object?>();
        foreach (var member in element.EnumerateObject())
            map[member.Name] = ToValue(member.Value);
        return map;
    }

    private static object ToNumber(JsonElement element)
    {
        var raw = element.GetRawText();
        var isInteger = raw.IndexOfAny(['.', 'e', 'E']) < 0;
        if (isInteger && element.TryGetInt64(out var whole))
            return whole;
        return element.GetDouble();
    }

    private static void WriteValue(StringBuilder text, object? value)
    {
        switch (value)
        {
            case null: text.Append("null"); break;
            case string s: WriteString(text, s); break;
            case char c: WriteString(text, c.ToString()); break;
            case bool b: text.Append(b ? "true" : "false"); break;
            case float f: WriteFloat(text, f, float.IsFinite(f)); break;
            case double d: WriteFloat(text, d, double.IsFinite(d)); break;
            case IFormattable number when IsInteger(number): text.Append(number.ToString(null, CultureInfo.InvariantCulture)); break;
            case decimal m: text.Append(m.ToString(CultureInfo.InvariantCulture)); break;
            case IDictionary map: WriteMap(text, map); break;
            case IEnumerable list: WriteList(text, list); break;
            default: throw new NotSupportedException($"A {value.GetType().Name} has no JSON form.");
        }
    }

    private static bool IsInteger(object number) =>
        number is sbyte or byte or short or ushort or int or uint or long or ulong;

    // NaN and the infinities have no JSON number; written as their text they still read back
    // as the same float, where a bare NaN would make the whole file unreadable.
    private static void WriteFloat(StringBuilder text, IFormattable number, bool finite)
    {
        var digits = number.ToString(null, CultureInfo.InvariantCulture);
        if (finite) text.Append(digits);
        else WriteString(text, digits);
    }

    private static void WriteMap(StringBuilder text, IDictionary map)
    {
        text.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in map)
        {
            if (!first) text.Append(',');
            first = false;
            WriteString(text, Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
            text.Append(':');
            WriteValue(text, entry.Value);
        }
        text.Append('}');
    }

    private static void WriteList(StringBuilder text, IEnumerable list)
    {
        text.Append('[');
        var first = true;
        foreach (var item in list)
        {
            if (!first) text.Append(',');
            first = false;
            WriteValue(text, item);
        }
        text.Append(']');
    }

    private static void WriteString(StringBuilder text, string s)
    {
        text.Append('"');
        foreach (var c in s)
            AppendEscaped(text, c);
        text.Append('"');
    }

    private static void AppendEscaped(StringBuilder text, char c)
    {
        switch (c)
        {
            case '"': text.Append("\\\""); break;
            case '\\': text.Append("\\\\"); break;
            case '\b': text.Append("\\b"); break;
            case '\f': text.Append("\\f"); break;
            case '\n': text.Append("\\n"); break;
            case '\r': text.Append("\\r"); break;
            case '\t': text.Append("\\t"); break;
            default:
                if (char.IsControl(c)) text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                else text.Append(c);
                break;
        }
    }
}
