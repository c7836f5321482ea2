namespace Engine;

/// <summary>The world's audio: a backend and a master volume.</summary>
public sealed class AudioSystem(World world)
{
    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();
    public World World { get; } = world;

    /// <summary>Plays a clip once, not tied to any source.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip != null)
            Backend.Play(clip, volume, false);
    }
}
