/*
 * Takes the place of the sound device in tests: Play makes no sound but adds the clip's name and
 * volume to Played, which a test reads afterwards in call order. AddClip prepares the other side,
 * writing a WAV file of a chosen length under the test world's resources so that a clip of that
 * name can be loaded.
 */
using Engine;

namespace PawnaraTests;

/// <summary>An audio backend that remembers what was played, at what volume.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    public List<(string Clip, float Volume)> Played { get; } = new();

    /// <summary>
    /// Returns null, so the caller gets no voice to stop or adjust later. The loop flag is not
    /// recorded.
    /// </summary>
    public object? Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add((clip.Name, volume));
        return null;
    }

    public void Stop(object voice) { }
    public void SetVolume(object voice, float volume) { }
    public bool? IsPlaying(object voice) => null;
    public void Update() { }

    /// <summary>Writes a silent 8 kHz mono WAV of the given length as a packaged resource.</summary>
    public static void AddClip(TestWorld world, string name, float seconds)
    {
        var samples = (int)(8000 * seconds);
        using var stream = new MemoryStream();
        // The last argument leaves the stream open when the writer is disposed, so its bytes can
        // still be read below.
        using (var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, true))
        {
            // Samples are one byte each, so their number is also the data size. The RIFF size
            // counts what follows it, 36 bytes of headers plus the data: half a second gives 4000
            // samples and a size of 4036.
            w.Write("RIFF"u8); w.Write(36 + samples); w.Write("WAVE"u8);
            w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(8000); w.Write((short)1); w.Write((short)8);
            w.Write("data"u8); w.Write(samples); w.Write(new byte[samples]);
        }
        var path = Path.Combine(world.ResourcesPath, name + ".wav");
        // The name may contain folders, which have to exist before the file is written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, stream.ToArray());
    }
}
