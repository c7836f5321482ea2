/*
 * Answers from the system's state at the moment of the call and keeps nothing between calls. Has
 * checks the form of the name, then searches the PATH, and asks for a URI handler only when that
 * search finds nothing. The Linux handler lookup relies on the same PATH search to find its tool
 * before starting it.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Platform;

/// <summary>
/// Whether another application is on this desktop: a program of that name on the PATH, or a
/// handler registered for that URI scheme (on Linux through xdg-mime, on Windows in the registry).
/// Only plain names are looked up; anything else is no application.
/// </summary>
public static partial class InstalledApps
{
    public static bool Has(string? id)
    {
        if (string.IsNullOrEmpty(id) || !PlainName().IsMatch(id))
            return false;
        return IsOnPath(id) || HasUriHandler(id);
    }

    public static bool IsOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        // Off Windows the single empty extension makes the inner loop test the bare name once; on
        // Windows "app" is tried as "app.EXE" and so on.
        var extensions = OperatingSystem.IsWindows() ? (Environment.GetEnvironmentVariable("PATHEXT") ?? ".EXE").Split(';') : [""];
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            foreach (var extension in extensions)
                if (File.Exists(Path.Combine(folder, program + extension)))
                    return true;
        return false;
    }

    public static bool HasUriHandler(string scheme)
    {
        if (OperatingSystem.IsWindows())
            return HasWindowsUriHandler(scheme);
        if (OperatingSystem.IsLinux())
            return HasLinuxUriHandler(scheme);
        return false;
    }

    private static bool HasWindowsUriHandler(string scheme)
    {
        if (!OperatingSystem.IsWindows())
            return false;
        using var key = Microsoft.Win32.Registry.ClassesRoot.OpenSubKey(scheme);
        // The value's presence alone marks a scheme, whatever its data; a missing key gives null
        // and so false.
        return key?.GetValue("URL Protocol") != null;
    }

    private static bool HasLinuxUriHandler(string scheme)
    {
        if (!IsOnPath("xdg-mime"))
            return false;
        var start = new ProcessStartInfo("xdg-mime") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("query");
        start.ArgumentList.Add("default");
        start.ArgumentList.Add("x-scheme-handler/" + scheme);
        using var process = Process.Start(start);
        if (process == null)
            return false;
        var answer = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(5000))
        {
            process.Kill();
            return false;
        }
        // A zero exit code is not enough, because xdg-mime prints nothing when no handler is set.
        return process.ExitCode == 0 && answer.Trim().Length > 0;
    }

    /// <summary>
    /// Allows 1 to 128 characters, the first a letter or digit: "com.example.app" passes, "-x" and
    /// "a/b" do not.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9._+-]{0,127}$")]
    private static partial Regex PlainName();
}
