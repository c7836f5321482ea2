namespace Engine;

/// <summary>What plays sound: the window host's device, or nothing at all.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice of the clip and returns a handle for it, or null when nothing can play.</summary>
    object? Play(AudioClip clip, float volume, bool loop);
    void Stop(object voice);
    void SetVolume(object voice, float volume);

    /// <summary>Whether the voice still sounds; null when the backend cannot tell, so the clock decides.</summary>
    bool? IsPlaying(object voice);
    void Update();
}
