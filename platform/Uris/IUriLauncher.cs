namespace Platform;

/// <summary>Hands an address to whatever the system uses for it: the mail program, the browser.</summary>
public interface IUriLauncher
{
    /// <summary>True when the system took the address; false when it was refused or nothing could open it.</summary>
    bool Open(string uri);
}
