namespace Engine;

/// <summary>No device: nothing sounds, and sources report playing for the clip's length on the clock.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public object? Play(AudioClip clip, float volume, bool loop) => null;
    public void Stop(object voice) { }
    public void SetVolume(object voice, float volume) { }
    public bool? IsPlaying(object voice) => null;
    public void Update() { }
}
