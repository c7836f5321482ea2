using Platform;

namespace PawnaraTests;

/// <summary>Keeps the addresses the game asks the system to open, instead of opening them.</summary>
public sealed class RecordingUriLauncher : IUriLauncher
{
    public List<string> Opened { get; } = new();

    public bool Open(string uri)
    {
        Opened.Add(uri);
        return true;
    }
}
