using System.Collections;
using Engine;

namespace Pawnara;

/// <summary>
/// The application manager that lives for the whole run: every screen plays its effect sounds
/// through its pool and reads the taunt flag from it.
/// </summary>
public sealed class PW_GameManager : SceneBehaviour
{
    /// <summary>The one manager, set when it wakes.</summary>
    public static PW_GameManager Instance { get; internal set; } = null!;

    /// <summary>The sound-effect pool.</summary>
    public AudioSource[] m_AudioSource = [];

    /// <summary>A hero taunt is sounding; new taunts are refused while it is set.</summary>
    public bool IsTauntPlaying;

    protected override void OnCreated()
    {
        Instance = this;
        Object.SurviveSceneLoads();
    }

    /// <summary>
    /// Plays an effect on the first idle source of the pool. The last source is never used, so
    /// a pool of N plays at most N - 1 effects at once; with every scanned source busy the
    /// effect is dropped.
    /// </summary>
    public void PlaySoundFX(AudioClip? clip, bool isLoop)
    {
        if (!PlayerProfile.IsSound)
            return;
        for (var i = 0; i < m_AudioSource.Length - 1; i++)
        {
            var source = m_AudioSource[i];
            source.Volume = 0.5f;
            if (source.IsPlaying)
                continue;
            source.Clip = clip;
            source.Loop = isLoop;
            source.Play();
            return;
        }
    }

    /// <summary>Clears the taunt flag after the delay in game time.</summary>
    public void TauntPlayingOff(float delay) => StartRoutine(ClearTauntAfter(delay));

    private IEnumerator ClearTauntAfter(float delay)
    {
        yield return new WaitSeconds(delay);
        IsTauntPlaying = false;
    }
}
