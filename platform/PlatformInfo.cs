namespace Platform;

/// <summary>Which desktop the stand-ins run on, for the few texts that name it.</summary>
public static class PlatformInfo
{
    public static string Name => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
}
