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

    /// <summary>Whether the file on disk is one this store can read back, and so worth keeping as the previous generation.</summary>
    private bool fileIsGoodGeneration;

    private readonly HashSet<string> unconvertibleKeys = new();
    private int heldWrites;
    private bool writeHeld;

    public JSONLocalStorage(string productName) => Initialize(productName);

    public static string FILE_ROOT_PATH => PathHolder.SavePath + "/08b0666c-2dd4-4d47-84d6-4d61af34e9e9";

    public Dictionary<string, object?> DATA { get; protected set; } = null!;

    protected string FolderPath => FILE_ROOT_PATH + "/" + ProductName;

    protected string FilePath => FolderPath + "/" + FILENAME;

    /// <summary>The generation before the last write, kept so that one damaged file loses nothing.</summary>
    protected string BackupPath => FilePath + ".bak";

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

    /// <summary>
    /// Reads the file, or, when it is missing, empty or damaged, the generation kept before it.
    /// A damaged file is kept aside at the first write; only when no generation reads does the
    /// store start empty.
    /// </summary>
    public virtual void ReadDataFromFile()
    {
        var state = ReadGeneration(FilePath);
        keepFileAsideBeforeWrite = state == Generation.Damaged;
        fileIsGoodGeneration = state == Generation.Good;
        if (state == Generation.Good)
            return;
        if (!File.Exists(BackupPath))
        {
            if (state == Generation.Damaged)
                Engine.Log.Warning($"[JSONLocalStorage] {FilePath} could not be read and there is no earlier generation ({BackupPath}); the store starts from its defaults.");
            return;
        }
        if (ReadGeneration(BackupPath) == Generation.Good)
        {
            Engine.Log.Warning($"[JSONLocalStorage] {FilePath} is {Describe(state)}; loaded the previous generation {BackupPath} instead.");
            return;
        }
        Deserialize(null);
        Engine.Log.Warning($"[JSONLocalStorage] Neither {FilePath} ({Describe(state)}) nor its previous generation {BackupPath} could be read; the store starts from its defaults.");
    }

    private enum Generation { Missing, Empty, Damaged, Good }

    private Generation ReadGeneration(string path)
    {
        if (!File.Exists(path))
            return Generation.Missing;
        var text = ReadFileText(path);
        Deserialize(text);
        if (text == null || (text.Length > 0 && DATA == null))
            return Generation.Damaged;
        return text.Length == 0 ? Generation.Empty : Generation.Good;
    }

    private static string Describe(Generation state) => state switch
    {
        Generation.Missing => "missing",
        Generation.Empty => "empty",
        _ => "damaged",
    };

    private static string? ReadFileText(string path)
    {
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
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

    public override void WriteTogether(Action changes)
    {
        heldWrites++;
        try
        {
            changes();
        }
        finally
        {
            heldWrites--;
            if (heldWrites == 0 && writeHeld)
                WriteDataToFile();
        }
    }

    public virtual void WriteDataToFile()
    {
        writeHeld = heldWrites > 0;
        if (writeHeld)
            return;
        var text = Serialize(DATA);
        if (text == null)
            return;
        try
        {
            if (keepFileAsideBeforeWrite)
                KeepFileAside();
            SafeFile.Replace(FilePath, text, fileIsGoodGeneration ? BackupPath : null);
            fileIsGoodGeneration = true;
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

    public override int GetInt(string key) => Converted(key, static v => Convert.ToInt32(v, CultureInfo.InvariantCulture));
    public override float GetFloat(string key) => Converted(key, static v => Convert.ToSingle(v, CultureInfo.InvariantCulture));
    public override long GetLong(string key) => Converted(key, static v => Convert.ToInt64(v, CultureInfo.InvariantCulture));

    // A value of the wrong kind (edited by hand, or left by an older build) must not break every
    // launch: it reads as the default, and the key is named once so the file can be mended.
    private T Converted<T>(string key, Func<object?, T> convert) where T : struct
    {
        try
        {
            return convert(Get(key));
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            if (unconvertibleKeys.Add(key))
                Engine.Log.Warning($"[JSONLocalStorage] The value of \"{key}\" in {ProductName} is not a {typeof(T).Name}; the default is used: {e.Message}");
            return default;
        }
    }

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
