/*
 * Reads and writes documents as JSON maps and as XML objects, taken from packaged resources, from
 * files, or from a file in the cache folder that stands in for the resource. JSON text passes
 * through an optional decoder, then JsonText, then AsDocument, which admits only an object or
 * null. The overloads without a decoder only choose a default and hand on to the fuller ones. On
 * the cache path, ReadOverride turns an unusable file into null, and that null sends the caller on
 * to the packaged document. Writing runs the same steps backwards, so a file has to be read with
 * the inverse of the encoder it was written with.
 */
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Orrin;

public static partial class Util
{
    /// <summary>The object of a JSON text, or null for the text "null"; any other top level is an error.</summary>
    public static Dictionary<string, object?>? DeSerializeJSON(string text) => AsDocument(JsonText.Parse(text));

    public static string? ReadTextFromResource(string resourceName) => Engine.Assets.LoadText(resourceName);

    public static Dictionary<string, object?>? DeSerializeJsonDocFromResource(string resourceName) =>
        DeSerializeJsonDocFromResource(resourceName, null);

    /// <summary>A packaged document; text that does not parse gives null rather than an error.</summary>
    public static Dictionary<string, object?>? DeSerializeJsonDocFromResource(string resourceName, Func<string, string>? decoder)
    {
        var text = ReadTextFromResource(resourceName);
        if (string.IsNullOrEmpty(text))
            return null;
        if (decoder != null)
            text = decoder(text);
        object? parsed;
        try
        {
            parsed = JsonText.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
        // This stands outside the try, so only broken syntax gives null: a packaged "[1]" parses
        // and then raises FormatException here.
        return AsDocument(parsed);
    }

    /// <summary>
    /// Uses the same default coder as the matching SerializeJsonDocToFile overload; change both
    /// together or files already saved stop reading back.
    /// </summary>
    public static Dictionary<string, object?>? DeSerializeJsonDocFromFile(string path) =>
        DeSerializeJsonDocFromFile(path, JSON_ENCODER_DECODER);

    /// <summary>
    /// A missing or empty file gives null, but read, decoding and parse errors all reach the
    /// caller.
    /// </summary>
    public static Dictionary<string, object?>? DeSerializeJsonDocFromFile(string path, Func<string, string>? decoder)
    {
        if (!File.Exists(path))
            return null;
        var text = File.ReadAllText(path, Encoding.UTF8);
        if (text.Length > 0 && decoder != null)
            text = decoder(text);
        return text.Length == 0 ? null : DeSerializeJSON(text);
    }

    public static Dictionary<string, object?>? DeSerializeJsonDocFromCacheOrResource(string resourceName) =>
        DeSerializeJsonDocFromCacheOrResource(resourceName, null);

    public static Dictionary<string, object?>? DeSerializeJsonDocFromCacheOrResource(string resourceName, Func<string, string>? decoder) =>
        DeSerializeJsonDocFromCacheOrResource(resourceName, decoder, null);

    /// <summary>
    /// A file of that name in the cache folder overrides the packaged document. An empty one is
    /// passed over; one that cannot be read, or that <paramref name="misfit"/> finds fault with
    /// (it names what does not fit, or gives none), is ignored with a warning naming the file, so
    /// a damaged download can never take the game's content away.
    /// </summary>
    public static Dictionary<string, object?>? DeSerializeJsonDocFromCacheOrResource(string resourceName, Func<string, string>? decoder, Func<Dictionary<string, object?>, string?>? misfit)
    {
        var cached = CacheFile.PathOf(resourceName);
        var document = cached == null ? null : ReadOverride(cached, decoder, misfit);
        // One decoder serves both sources, so an override must be encoded in the same way as the
        // packaged document it replaces.
        return document ?? DeSerializeJsonDocFromResource(resourceName, decoder);
    }

    private static Dictionary<string, object?>? ReadOverride(string path, Func<string, string>? decoder, Func<Dictionary<string, object?>, string?>? misfit)
    {
        Dictionary<string, object?>? document;
        try
        {
            // A missing or empty file is an ordinary case and returns without a warning.
            if (!File.Exists(path) || File.ReadAllText(path, Encoding.UTF8) is not { Length: > 0 } text)
                return null;
            document = DeSerializeJSON(decoder == null ? text : decoder(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or FormatException)
        {
            Engine.Log.Warning($"[Util] The override {path} cannot be read and is ignored; the packaged document is used: {e.Message}");
            return null;
        }
        // The text "null" parses without error but leaves no map, so it is reported here. The
        // misfit check runs after the try, so an exception it throws is not caught.
        var problem = document == null ? "it holds no document" : misfit?.Invoke(document);
        if (problem == null)
            return document;
        Engine.Log.Warning($"[Util] The override {path} does not fit its records and is ignored; the packaged document is used: {problem}.");
        return null;
    }

    public static Dictionary<string, object?>? DeSerializeEncodedJsonDocFromCacheOrResource(string resourceName) =>
        DeSerializeJsonDocFromCacheOrResource(resourceName, ROT47Str);

    public static bool SerializeJsonDocToFile(string path, Dictionary<string, object?>? document) =>
        SerializeJsonDocToFile(path, document, JSON_ENCODER_DECODER);

    /// <summary>
    /// Gives true only once the replace call has returned. A null document, an empty encoded text
    /// or any exception gives false with nothing logged, so the result is the caller's only sign of
    /// failure.
    /// </summary>
    public static bool SerializeJsonDocToFile(string path, Dictionary<string, object?>? document, Func<string, string>? encoder)
    {
        if (document == null)
            return false;
        try
        {
            var text = JsonText.Write(document);
            if (encoder != null)
                text = encoder(text);
            if (string.IsNullOrEmpty(text))
                return false;
            SafeFile.Replace(path, text);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public static bool SerializeJsonDocToEncodedFile(string path, Dictionary<string, object?>? document) =>
        SerializeJsonDocToFile(path, document, ROT47Str);

    /// <summary>ROT47 over printable ASCII other than the space; its own inverse.</summary>
    public static string ROT47Str(string text)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        var chars = text.ToCharArray();
        // The range 33 to 126 holds 94 characters and the shift is 47, half of it, so a second
        // pass restores the text. 'A' is 65: (65 + 14) % 94 = 79, plus 33 is 112, 'p'; then (112 +
        // 14) % 94 = 32, plus 33 is 65 again. Spaces, line breaks and non-ASCII characters stay as
        // they are.
        for (var i = 0; i < chars.Length; i++)
            if (chars[i] >= 33 && chars[i] <= 126)
                chars[i] = (char)(33 + (chars[i] + 14) % 94);
        return new string(chars);
    }

    public static T? DeSerializeFromFile<T>(string path) where T : class
    {
        if (!File.Exists(path))
            return null;
        using var reader = new StreamReader(path, Encoding.UTF8);
        return ReadXml<T>(reader);
    }

    public static T? DeSerializeFromResource<T>(string resourceName) where T : class
    {
        var text = ReadTextFromResource(resourceName);
        if (text == null)
            return null;
        using var reader = new StringReader(text);
        return ReadXml<T>(reader);
    }

    /// <summary>
    /// The cached file is chosen by its existence alone; an error while reading it goes to the
    /// caller and does not lead to the packaged resource.
    /// </summary>
    public static T? DeSerializeGameResourceObject<T>(string resourceName) where T : class
    {
        var cached = CacheFile.PathOf(resourceName);
        return cached != null && File.Exists(cached) ? DeSerializeFromFile<T>(cached) : DeSerializeFromResource<T>(resourceName);
    }

    public static void SerializeToXML<T>(T value, string path)
    {
        using var writer = new StreamWriter(path, false, new UTF8Encoding(false));
        // The serializer is built for the declared T, not the value's runtime type, so a subclass
        // instance fails unless T declares it to the serializer.
        new XmlSerializer(typeof(T)).Serialize(writer, value);
    }

    // Documents never need a DTD, and one could make the reader expand entities without end or
    // fetch outside files; both are refused.
    private static T? ReadXml<T>(TextReader text) where T : class
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        // Disposing this reader leaves the underlying text reader open by default, which is why
        // each caller disposes its own.
        using var reader = XmlReader.Create(text, settings);
        return (T?)new XmlSerializer(typeof(T)).Deserialize(reader);
    }

    private static Dictionary<string, object?>? AsDocument(object? parsed) => parsed switch
    {
        null => null,
        Dictionary<string, object?> map => map,
        _ => throw new FormatException($"A JSON document must be an object, not {DescribeKind(parsed)}."),
    };

    /// <summary>
    /// AsDocument has already taken out null and maps, so after lists, texts and booleans only
    /// numbers are left for the last case.
    /// </summary>
    private static string DescribeKind(object value) => value switch
    {
        List<object?> => "an array",
        string => "a text",
        bool => "a boolean",
        _ => "a number",
    };
}
