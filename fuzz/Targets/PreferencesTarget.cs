namespace PawnaraFuzz;

/// <summary>
/// The engine's preference file. One it cannot read is set aside and the store starts empty; what
/// it took must save to a file the next run reads without setting it aside.
/// </summary>
public sealed class PreferencesTarget : IFuzzTarget
{
    private static readonly string[] Keys = ["a", "volume", "name", ""];

    public string Name => "preferences";

    public void Run(byte[] input)
    {
        var world = FuzzWorld.Fresh();
        File.WriteAllBytes(Path.Combine(FuzzWorld.DataPath, "preferences.json"), input);
        foreach (var key in Keys) Read(world.Preferences, key);
        world.Preferences.SetInt("fuzz_probe", 3);
        world.Preferences.Save();
        var aside = SetAside();
        var next = FuzzWorld.Reopen();
        if (next.Preferences.GetInt("fuzz_probe") != 3 || SetAside() != aside)
            throw new FuzzFailure("The saved preferences did not read back.");
        foreach (var key in Keys) Read(next.Preferences, key);
    }

    private static void Read(Engine.PreferenceStore preferences, string key)
    {
        preferences.HasKey(key);
        preferences.GetInt(key);
        preferences.GetFloat(key);
        preferences.GetString(key);
    }

    private static int SetAside() => Directory.GetFiles(FuzzWorld.DataPath, "preferences.json.unreadable-*").Length;
}
