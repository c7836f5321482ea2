/*
 * Checks clip lengths read from WAV and Ogg files, and how long a source reports that it is
 * playing. WithSound copies a fixture into a temporary resource folder and makes a host over it;
 * the header tests instead patch the fixture's bytes and call AudioLength directly. Playback is
 * followed by stepping the host, with no sound device involved in the assertions.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Core;

public class AudioTests
{
    [Theory]
    [InlineData("tone.wav", 0.25f)]
    [InlineData("tone.ogg", 0.5f)]
    public void ClipLengthIsReadFromTheFile(string fixture, float seconds)
    {
        using var folder = new TempFolder();
        var host = WithSound(folder, fixture);
        var clip = Assets.LoadClip("Sounds/tone");
        Assert.NotNull(clip);
        Assert.Equal(seconds, clip.Length, 3);
        // A second load must return the same clip object, not a new one read from the file again.
        Assert.Same(clip, Assets.LoadClip("Sounds/tone"));
        Assert.Empty(host.World.LogSink.Lines);
    }

    /// <summary>
    /// The first two sizes exceed the file, so the length comes from the bytes present, 0.25 s. A
    /// size of 1000 is believed and gives 0.125 s, which means 8000 bytes a second.
    /// </summary>
    [Theory]
    [InlineData(0xFFFFFFFFu, 0.25f)]
    [InlineData(0x7FFFF000u, 0.25f)]
    [InlineData(1000u, 0.125f)]
    public void WavDataSizeIsBoundedByTheFile(uint declaredDataSize, float seconds)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.wav"));
        // Offset 40 holds the data chunk's size in a WAV file with the plain 44-byte header.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(40), declaredDataSize);
        Assert.Equal(seconds, AudioLength.Of(bytes, ".wav"), 3);
    }

    /// <summary>
    /// As signed 32-bit numbers these are -8 and the largest value, so careless arithmetic would
    /// step backwards or overflow while skipping the chunk.
    /// </summary>
    [Theory]
    [InlineData(0xFFFFFFF8u)]
    [InlineData(0x7FFFFFFFu)]
    public void WavWithAnImpossibleChunkSizeHasNoLength(uint chunkSize)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.wav"));
        // Offset 16 holds the size of the format chunk, which comes before the data.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(16), chunkSize);
        Assert.Equal(0f, AudioLength.Of(bytes, ".wav"));
    }

    [Fact]
    public void SilentSourcePlaysForTheClipsLengthOnTheClock()
    {
        using var folder = new TempFolder();
        var host = WithSound(folder, "tone.ogg");
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Assets.LoadClip("Sounds/tone");
        Assert.False(source.IsPlaying);

        source.Play();
        // Stopping scaled time must not hold the sound: the clip still ends after two steps of
        // 0.25 s, its full 0.5 s.
        GameTime.Scale = 0;
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // Two seconds is four times the clip's length, so only looping can keep it playing.
        host.RunFor(2f);
        Assert.True(source.IsPlaying);
        source.Object.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SourceWithoutAClipNeverPlays()
    {
        var host = Host.Make();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Play();
        source.PlayOneShot(null);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    private static HeadlessHost WithSound(TempFolder folder, string fixture)
    {
        var sounds = Directory.CreateDirectory(folder.Sub("Resources/Sounds")).FullName;
        // Any fixture is stored as "tone" with its own extension, so tests load both formats by
        // the same path.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", fixture), Path.Combine(sounds, "tone" + Path.GetExtension(fixture)));
        return Host.Make(new WorldOptions { Seed = 1, ResourcesPath = folder.Sub("Resources"), DataPath = folder.Sub("data"), CachePath = folder.Sub("cache") });
    }
}
