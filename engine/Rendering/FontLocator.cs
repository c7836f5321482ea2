using System.Diagnostics;

namespace Engine;

/// <summary>
/// Finds a TrueType font: a set one (PAWNARA_FONT), else the system's bold sans-serif: through
/// fontconfig on Linux, from the fonts folder on Windows and macOS.
/// </summary>
public static class FontLocator
{
    // fontconfig is asked once per process: every world (and every test) would otherwise pay a process start.
    private static readonly Lazy<string?> SystemSans = new(FindSystemSans);

    // Bold sans-serif faces that every release of these systems since the early 2010s carries.
    private static readonly string[] WindowsFaces = ["segoeuib.ttf", "arialbd.ttf", "verdanab.ttf"];
    private static readonly string[] MacFaces =
    [
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
    ];

    public static string? Find()
    {
        var set = Environment.GetEnvironmentVariable("PAWNARA_FONT");
        if (!string.IsNullOrEmpty(set) && File.Exists(set))
            return set;
        return SystemSans.Value;
    }

    private static string? FindSystemSans()
    {
        if (OperatingSystem.IsWindows())
            return FirstExisting(WindowsFaces.Select(face => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), face)));
        if (OperatingSystem.IsMacOS())
            return FirstExisting(MacFaces) ?? AskFontconfig();
        return AskFontconfig();
    }

    private static string? FirstExisting(IEnumerable<string> files) => files.FirstOrDefault(File.Exists);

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
