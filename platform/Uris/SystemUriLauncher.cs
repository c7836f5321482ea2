using System.ComponentModel;
using System.Diagnostics;
using Engine;

namespace Platform;

/// <summary>
/// Opens addresses with the desktop's own handler: xdg-open on Linux, open on macOS, the shell's
/// file association on Windows. The address always travels as one argument, never inside a
/// command line, and only mail and web addresses are passed on, so a caller's text can neither
/// run a program nor open a local file.
/// </summary>
public sealed class SystemUriLauncher : IUriLauncher
{
    private static readonly string[] AllowedSchemes = ["mailto", "http", "https"];

    public bool Open(string uri)
    {
        if (!IsAllowed(uri))
        {
            Log.Warning($"Not opening '{uri}': only mail and web addresses are handed to the system.");
            return false;
        }
        try
        {
            using var process = Process.Start(StartInfo(uri));
            return process != null || OperatingSystem.IsWindows();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Nothing could open '{uri}': {e.Message}");
            return false;
        }
    }

    public static bool IsAllowed(string uri) =>
        Uri.TryCreate(uri, UriKind.Absolute, out var parsed) && AllowedSchemes.Contains(parsed.Scheme);

    private static ProcessStartInfo StartInfo(string uri)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(uri) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri);
        return info;
    }
}
