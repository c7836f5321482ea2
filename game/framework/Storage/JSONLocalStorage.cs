using System.Globalization;
using System.Text;

namespace Orrin;

/// <summary>
/// A store held as one in-memory map and mirrored whole into its file after every change.
/// The file is read once, at creation; from then on the map is the truth.
/// </summary>
public class JSONLocalStorage : LocalStorage
{
    public const string FILENAME = "e9de9171-5352-4e90-8369-edc2ada14307";

    /// <summary>Set when the file was there but could not be read or parsed: it is kept aside before it is replaced.</summary>
    private bool keepFileAsideBeforeWrite;

    public JSONLocalStorage(string productName) => Initialize(productName);

    public static string FILE_ROOT_PATH => PathHolder.SavePath + "/08b0666c-2dd4-4d47-84d6-4d61af34e9e9";

    public Dictionary<string, object?> DATA { get; protected set; } = null!;

    protected string FolderPath => FILE_ROOT_PATH + "/" + ProductName;

    protected string FilePath => FolderPath + "/" + FILENAME;

    public override void Initialize(string productName)
    {
        ProductName = productName;
        CreateFolder();
        ReadDataFromFile();
        DATA ??= new Dictionary<string, object?>();
    }

    private void CreateFolder()
    {
        try
        {
            Directory.CreateDirectory(FolderPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error("[JSONLocalStorage] Error in Initialize - " + e.Message);
        }
    }

    public virtual void ReadDataFromFile()
    {
        var exists = File.Exists(FilePath);
        var text = exists ? ReadFileText() : null;
        Deserialize(text);
        keepFileAsideBeforeWrite = exists && (text == null || (text.Length > 0 && DATA == null));
    }

    private string? ReadFileText()
    {
        try
        {
            return File.ReadAllText(FilePath, Encoding.UTF8);
        }
        catch (Exception e)
        {
            Engine.Log.Error("[JSONLocalStorage] Error in ReadDataFromFile - " + e.Message);
            return null;
        }
    }

    /// <summary>Fills the map from the file's text; text that is no JSON object leaves it absent.</summary>
    public virtual void Deserialize(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            DATA = new Dictionary<string, object?>();
            return;
        }
        DATA = null!;
        try
        {
            if (JsonText.Parse(text) is Dictionary<string, object?> map)
                DATA = map;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
        {
            // A damaged file means an empty store; the file itself is kept aside at the first write.
        }
    }

    public virtual string? Serialize(Dictionary<string, object?> data) => JsonText.Write(data);

    public virtual void WriteDataToFile()
    {
        var text = Serialize(DATA);
        if (text == null)
            return;
        try
        {
            if (keepFileAsideBeforeWrite)
                KeepFileAside();
            SafeFile.Replace(FilePath, text);
        }
        catch (Exception e)
        {
            Engine.Log.Error("[JSONLocalStorage] Error in WriteDataToFile - " + e.Message);
        }
    }

    // The old file goes beside the new one under a name of its own, so a damaged store can still
    // be looked at or mended by hand instead of being wiped by the first write.
    private void KeepFileAside()
    {
        if (File.Exists(FilePath))
            File.Move(FilePath, FreeAsideName());
        keepFileAsideBeforeWrite = false;
    }

    private string FreeAsideName()
    {
        var stem = FilePath + ".unreadable-" + Util.CurrentUTCTimestamp.ToString(CultureInfo.InvariantCulture);
        var candidate = stem;
        for (var n = 1; File.Exists(candidate); n++)
            candidate = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }

    public virtual object? Get(string key) => DATA.TryGetValue(key, out var value) ? value : null;

    public void Set(string key, object? value)
    {
        if (DATA == null)
            return;
        DATA[key] = value;
        Save();
    }

    public override int GetInt(string key) => Convert.ToInt32(Get(key), CultureInfo.InvariantCulture);
    public override float GetFloat(string key) => Convert.ToSingle(Get(key), CultureInfo.InvariantCulture);
    public override long GetLong(string key) => Convert.ToInt64(Get(key), CultureInfo.InvariantCulture);

    public override string? GetString(string key) => Get(key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    public override void SetInt(string key, int value) => Set(key, value);
    public override void SetLong(string key, long value) => Set(key, value);
    public override void SetFloat(string key, float value) => Set(key, value);
    public override void SetString(string key, string? value) => Set(key, value);

    public override bool HasKey(string key) => DATA.ContainsKey(key);

    public override void Save() => WriteDataToFile();

    public override bool ValidateStorage() => true;

    public override void DeleteKey(string key)
    {
        if (DATA.Remove(key))
            WriteDataToFile();
    }

    public override void DeleteAll()
    {
        DATA.Clear();
        WriteDataToFile();
        DeleteFiles();
    }

    public override Dictionary<string, object?> GetSerializedData() => new(DATA);

    public override Dictionary<string, object?> GetSerializedDataForHash() => new(DATA);
}
