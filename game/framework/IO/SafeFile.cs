using System.Text;

namespace Orrin;

/// <summary>
/// Replaces a file's content so that a crash or a full disk mid-write leaves either the old
/// file or the new one, never a torn mix: the text goes to a side file first, which is then
/// renamed over the old one.
/// </summary>
public static class SafeFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    public static void Replace(string path, string text) => Replace(path, text, null);

    /// <summary>
    /// As <see cref="Replace(string, string)"/>, and the old file becomes the backup. Each step is
    /// a rename, so a crash between them leaves the backup and the complete side file; the main
    /// file is missing only then, and a reader falls back to the backup.
    /// </summary>
    public static void Replace(string path, string text, string? backupPath)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8NoBom.GetBytes(text);
                stream.Write(bytes);
                stream.Flush(true);
            }
            if (backupPath != null && File.Exists(path))
                File.Move(path, backupPath, true);
            File.Move(temporary, path, true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    // A side file left behind is harmless: the next write truncates it.
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
