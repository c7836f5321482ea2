/*
 * Decodes each clip once into a base sound and plays every voice as an alias that shares its
 * samples. Play registers the voice, and Update later restarts ended loops and releases other
 * ended voices. Update has to be called regularly, or loops fall silent after one pass and
 * finished aliases pile up.
 */
using Raylib_cs;

namespace Engine.Backends.RaylibBackend;

/// <summary>Sound through Raylib's device. Each clip loads once; each voice is an alias of it.</summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly List<Voice> voices = new();
    /// <summary>
    /// Keyed by clip instance: two AudioClip objects of the same file are decoded separately.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> loaded = new();

    // A source keeps its voice after the sound ends and Update has unloaded the alias; touching
    // the unloaded alias would reach freed memory, so a released voice answers as silent.
    private sealed class Voice
    {
        public Sound Sound;
        public bool Loop;
        public bool Released;
    }

    public object? Play(AudioClip clip, float volume, bool loop)
    {
        if (!loaded.TryGetValue(clip, out var baseSound))
        {
            var ext = System.IO.Path.GetExtension(clip.File).ToLowerInvariant();
            Wave wave;
            fixed (byte* p = clip.Data)
            {
                // Raylib chooses the decoder by this extension, dot included, such as ".ogg".
                using var type = new Utf8Buffer(ext);
                wave = Raylib.LoadWaveFromMemory(type.AsPointer(), p, clip.Data.Length);
            }
            baseSound = Raylib.LoadSoundFromWave(wave);
            // The sound has its own copy of the samples by now.
            Raylib.UnloadWave(wave);
            loaded[clip] = baseSound;
        }
        var v = new Voice { Sound = Raylib.LoadSoundAlias(baseSound), Loop = loop };
        Raylib.SetSoundVolume(v.Sound, volume);
        Raylib.PlaySound(v.Sound);
        voices.Add(v);
        return v;
    }

    public void Stop(object voice)
    {
        if (voice is not Voice { Released: false } v) return;
        Raylib.StopSound(v.Sound);
        // With Loop cleared, Update unloads the stopped voice instead of restarting it.
        v.Loop = false;
    }

    public void SetVolume(object voice, float volume)
    {
        if (voice is Voice { Released: false } v) Raylib.SetSoundVolume(v.Sound, volume);
    }

    /// <summary>
    /// A released voice answers false, not null, so its source does not fall back to the clock.
    /// </summary>
    public bool? IsPlaying(object voice) => voice is Voice { Released: false } v && Raylib.IsSoundPlaying(v.Sound);

    public void Update()
    {
        // Runs backwards so that RemoveAt shifts only voices already visited.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop)
            {
                Raylib.PlaySound(v.Sound);
                continue;
            }
            Raylib.UnloadSoundAlias(v.Sound);
            v.Released = true;
            voices.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var v in voices)
        {
            Raylib.UnloadSoundAlias(v.Sound);
            v.Released = true;
        }
        // Base sounds go after their aliases, which still point at these samples.
        foreach (var s in loaded.Values) Raylib.UnloadSound(s);
        voices.Clear();
        loaded.Clear();
    }
}
