namespace Engine;

/// <summary>What a host tells a new world about the machine it runs on.</summary>
public sealed class WorldOptions
{
    /// <summary>
    /// The application's name: the window title and the folder under the user's data and cache
    /// folders. Null takes the name of the program that runs.
    /// </summary>
    public string? AppName { get; init; }

    /// <summary>Seed of the random source; null seeds from the system.</summary>
    public int? Seed { get; init; }

    /// <summary>Folder of packaged resources; defaults to Resources beside the program.</summary>
    public string? ResourcesPath { get; init; }

    /// <summary>The player's private data folder; defaults to the user's local application data.</summary>
    public string? DataPath { get; init; }

    /// <summary>The per-user cache folder; defaults to the user's cache folder.</summary>
    public string? CachePath { get; init; }

    public bool EchoLog { get; init; }
}
