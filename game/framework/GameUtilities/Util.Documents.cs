/*
 * Reads and writes the game's documents, largely by forwarding to Orrin.Util. Around that it adds
 * a replaceable default codec, a writer that reports failure as false, and two lookups that prefer
 * a file in the data folder to the packaged resource. The short overloads of the file reader and
 * writer pass JSON_ENCODER_DECODER on; passing null instead means plain JSON.
 */
namespace Pawnara;

public static partial class Util
{
    /// <summary>Codec of the one-argument file reader and the two-argument file writer.</summary>
    public static Func<string, string> JSON_ENCODER_DECODER = ROT47Str;

    public static string? ReadTextFromResource(string name) => Orrin.Util.ReadTextFromResource(name);

    /// <summary>
    /// Gives null when the name resolves to no file; a file that is found but cannot be read
    /// throws.
    /// </summary>
    public static byte[]? ReadBytesFromResource(string name)
    {
        var file = World.Current.Assets.Resolve(name, ".json", ".txt", ".bytes", "");
        return file == null ? null : File.ReadAllBytes(file);
    }

    public static Dictionary<string, object?>? DeSerializeJSON(string text) => Orrin.Util.DeSerializeJSON(text);

    public static Dictionary<string, object?>? DeSerializeJsonDocFromResource(string name) => Orrin.Util.DeSerializeJsonDocFromResource(name);

    /// <summary>
    /// The same delegate decodes here and encodes in the writer, so a replacement must restore the
    /// text when applied twice.
    /// </summary>
    public static Dictionary<string, object?>? DeSerializeJsonDocFromFile(string path) => DeSerializeJsonDocFromFile(path, JSON_ENCODER_DECODER);

    public static Dictionary<string, object?>? DeSerializeJsonDocFromFile(string path, Func<string, string>? decodeMethod) =>
        Orrin.Util.DeSerializeJsonDocFromFile(path, decodeMethod);

    public static bool SerializeJsonDocToFile(string path, Dictionary<string, object?>? doc) => SerializeJsonDocToFile(path, doc, JSON_ENCODER_DECODER);

    public static bool SerializeJsonDocToFile(string path, Dictionary<string, object?>? doc, Func<string, string>? encodeMethod)
    {
        if (doc == null)
            return false;
        try
        {
            var text = Orrin.JsonText.Write(doc);
            if (string.IsNullOrEmpty(text))
                return false;
            if (encodeMethod != null)
                text = encodeMethod(text);
            // Checked again because the codec may return nothing; the file at the path is then
            // left as it was.
            if (string.IsNullOrEmpty(text))
                return false;
            Orrin.SafeFile.Replace(path, text);
            return true;
        }
        catch (Exception e)
        {
            // A failing codec ends here just as a failing disk does, so callers learn of it only
            // from the false result.
            Engine.Log.Info("[Util] Error in persisting file: " + e.Message);
            return false;
        }
    }

    /// <summary>A file of that name in the data folder overrides the packaged document; it is read as plain JSON.</summary>
    public static Dictionary<string, object?>? DeSerializeJsonDocFromCacheOrResource(string name)
    {
        var file = Path.Combine(App.DataPath, name);
        try
        {
            // A file that yields no document falls through to the resource, as does one that
            // throws a listed exception; other exceptions reach the caller.
            if (File.Exists(file) && Orrin.Util.DeSerializeJsonDocFromFile(file, null) is { } document)
                return document;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException)
        {
            Engine.Log.Info($"[Util] {name} in the data folder not read: {e.Message}");
        }
        return DeSerializeJsonDocFromResource(name);
    }

    public static void SerializeToXML<T>(T obj, string path) => Orrin.Util.SerializeToXML(obj, path);

    public static T? DeSerializeFromFile<T>(string path) where T : class => Orrin.Util.DeSerializeFromFile<T>(path);

    public static T? DeSerializeFromResource<T>(string name) where T : class => Orrin.Util.DeSerializeFromResource<T>(name);

    /// <summary>The data folder's file of that name (the name appended as given) when there is one, else the resource.</summary>
    public static T? DeSerializeGameResourceObject<T>(string name) where T : class
    {
        var file = App.DataPath + name;
        // Existence alone decides: a file that is there but gives null or throws does not fall
        // back to the resource.
        return File.Exists(file) ? DeSerializeFromFile<T>(file) : DeSerializeFromResource<T>(name);
    }

    public static string ROT47Str(string text) => Orrin.Util.ROT47Str(text);

    public static string SHA1Encode(string text) => Orrin.Util.SHA1Encode(text);
}
