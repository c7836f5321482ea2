/*
 * Takes the font path from PAWNARA_FONT when that file exists, else from fc-match, and gives null
 * when neither names an existing file.
 */
using System.Diagnostics;

namespace Engine.Backends.RaylibBackend;

/// <summary>Finds a TrueType font: a set one, else the system's sans-serif through fontconfig.</summary>
internal static class FontLocator
{
    public static string? Find()
    {
        var set = Environment.GetEnvironmentVariable("PAWNARA_FONT");
        if (!string.IsNullOrEmpty(set) && File.Exists(set))
            return set;
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["--format=%{file}", "sans-serif:style=Bold"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return null;
            var file = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(3000);
            // Empty output fails this check as well and becomes null.
            return File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed, so such a system
            // gets null instead of a crash.
            return null;
        }
    }
}
