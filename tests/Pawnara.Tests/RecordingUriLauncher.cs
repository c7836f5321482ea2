using Platform;

namespace PawnaraTests;

/// <summary>Keeps the addresses the game asks the system to open, instead of opening them.</summary>
public sealed class RecordingUriLauncher : IUriLauncher
{
    public List<string> Opened { get; } = new();

    /// <summary>Whether the system would take the addresses: false stands for a desktop with no opener.</summary>
    public bool Opens { get; set; } = true;

    public bool Open(string uri)
    {
        Opened.Add(uri);
        return Opens;
    }
}
