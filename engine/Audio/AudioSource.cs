/*
 * Plays one clip at a time through the world's audio backend, keeping the returned voice for later
 * volume changes and stops. Without a voice, or when the backend cannot tell, the real-time clock
 * decides whether the clip still plays.
 */
namespace Engine;

/// <summary>A sound player on a scene object: one clip, its volume and loop flag.</summary>
public sealed class AudioSource : SceneBehaviour
{
    [NotCopied] private object? voice;
    [NotCopied] private double startedAt = double.NegativeInfinity;
    /// <summary>
    /// Stays true after a clip runs out; only Stop clears it, so IsPlaying checks further.
    /// </summary>
    [NotCopied] private bool playing;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnCreate { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != null) World.Audio.Backend.SetVolume(voice, volume);
        }
    }

    public bool IsPlaying
    {
        get
        {
            if (!playing || Clip == null) return false;
            if (voice != null && World.Audio.Backend.IsPlaying(voice) is bool b) return b || Loop;
            // A 2 s clip started at 10 s counts as playing until just before 12 s.
            return Loop || World.Clock.RealTime - startedAt < Clip.Length;
        }
    }

    public void Play()
    {
        // Ends the previous voice before its handle is overwritten.
        Stop();
        if (Clip == null) return;
        voice = World.Audio.Backend.Play(Clip, volume, Loop);
        startedAt = World.Clock.RealTime;
        playing = true;
    }

    public void Stop()
    {
        if (voice != null) World.Audio.Backend.Stop(voice);
        voice = null;
        playing = false;
    }

    /// <summary>
    /// No voice is kept, so Stop does not reach it.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float oneShotVolume = 1f) => World.Audio.PlayOneShot(clip, oneShotVolume * volume);

    protected internal override void OnCreated()
    {
        if (PlayOnCreate) Play();
    }

    protected internal override void OnDisabled() => Stop();
    protected internal override void OnDestroyed() => Stop();
}
