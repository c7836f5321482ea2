using System.Diagnostics;

namespace Engine;

/// <summary>Finds a TrueType font: a set one (PAWNARA_FONT), else the system's sans-serif through fontconfig.</summary>
public static class FontLocator
{
    // fontconfig is asked once per process: every world (and every test) would otherwise pay a process start.
    private static readonly Lazy<string?> SystemSans = new(AskFontconfig);

    public static string? Find()
    {
        var set = Environment.GetEnvironmentVariable("PAWNARA_FONT");
        if (!string.IsNullOrEmpty(set) && File.Exists(set))
            return set;
        return SystemSans.Value;
    }

    private static string? AskFontconfig()
    {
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
            return File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
