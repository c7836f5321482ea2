/*
 * Covers the game's general helpers: sound and taunt playback, nicknames, shuffling, delayed scene
 * loading, timestamps and list functions. The constructor routes audio into a recorder and
 * registers a nickname document and two clips, so the tests need no real assets or sound device.
 * Playback tests add a manager first, then call the static helpers and read the recorder or the
 * manager's taunt flag. Timed behaviour moves only when the host is stepped.
 */
using System.Collections;
using Engine;
using Pawnara;
using Util = Pawnara.Util;

namespace PawnaraTests.GameUtilities;

public sealed class GameUtilTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly RecordingAudio audio = new();

    public GameUtilTests()
    {
        t.World.Audio.Backend = audio;
        t.AddResource("R_Pawnara/NickNames", """{"Names":["Asha","Dev"]}""");
        // The lengths matter: the taunt tests step to either side of this clip's 2 s end.
        RecordingAudio.AddClip(t, "R_Pawnara/Sounds/Taunts/Laugh", 2f);
        RecordingAudio.AddClip(t, "R_Pawnara/Sounds/Audio/Roll_Dice", 0.5f);
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// A pool of 0 gives an empty source array, which is enough for tests that read only the
    /// recorder or the flag.
    /// </summary>
    private PW_GameManager AddManager(int pool = 0)
    {
        var o = new SceneObject("PW_GameManager");
        var manager = o.AddComponent<PW_GameManager>();
        manager.m_AudioSource = Enumerable.Range(0, pool).Select(_ => o.AddComponent<AudioSource>()).ToArray();
        return manager;
    }

    [Fact]
    public void EffectSoundsAreSilentWhileTheSoundSwitchIsOff()
    {
        AddManager();
        Util.PlaySoundClipFromResource("R_Pawnara/Sounds/Audio/Roll_Dice");
        PlayerProfile.IsSound = false;
        // The recorder must hold one entry after this call, from the play made before the switch
        // went off.
        Util.PlaySoundClipFromResource("R_Pawnara/Sounds/Audio/Roll_Dice");
        Assert.Equal([("Roll_Dice", 1f)], audio.Played);
    }

    [Fact]
    public void ATauntNotAllowedPlaysNothingAndLeavesTheFlag()
    {
        var manager = AddManager();
        Util.PlayTauntClipFromResource("R_Pawnara/Sounds/Taunts/Laugh", false);
        Assert.Empty(audio.Played);
        Assert.False(manager.IsTauntPlaying);
    }

    [Fact]
    public void ATauntSetsTheFlagUntilItsClipEndsEvenWithSoundOff()
    {
        var manager = AddManager();
        // The sound switch silences effects but not taunts, so the clip is still recorded below.
        PlayerProfile.IsSound = false;
        Util.PlayTauntClipFromResource("R_Pawnara/Sounds/Taunts/Laugh", true);
        Assert.True(manager.IsTauntPlaying);
        Assert.Single(audio.Played);
        // The clip lasts 2 s, so the flag is checked at 1.9 s and again at 2.1 s.
        t.Host.RunFor(1.9f);
        Assert.True(manager.IsTauntPlaying);
        t.Host.RunFor(0.2f);
        Assert.False(manager.IsTauntPlaying);
    }

    [Fact]
    public void TheEarliestPendingTimerClearsTheFlag()
    {
        var manager = AddManager();
        Util.PlayTauntClipFromResource("R_Pawnara/Sounds/Taunts/Laugh", true);
        t.Host.RunFor(1f);
        Util.PlayTauntClipFromResource("R_Pawnara/Sounds/Taunts/Laugh", true);
        // Now at 2.1 s: the first taunt's timer fired at 2 s and cleared the flag, although the
        // second clip, started at 1 s, runs until 3 s.
        t.Host.RunFor(1.1f);
        Assert.False(manager.IsTauntPlaying);
    }

    [Fact]
    public void TauntsPlayAtHalfVolumeOnlyInAnOnlineMatch()
    {
        // The manager must outlive the scene load below, since the later taunts still play through
        // it.
        AddManager().Object.SurviveSceneLoads();
        t.World.Scenes.Register("PW_LudoInGame", static _ => { });
        var saved = PlayerProfile.isOnLineMode;
        try
        {
            PlayerProfile.isOnLineMode = true;
            // Three cases in turn: online outside the match scene, online inside it, and offline
            // inside it. Only the second meets both conditions for half volume.
            Util.PlayTauntClipFromResource("R_Pawnara/Sounds/Taunts/Laugh", true);
            t.World.Scenes.LoadNow("PW_LudoInGame");
            Util.PlayTauntClipFromResource("R_Pawnara/Sounds/Taunts/Laugh", true);
            PlayerProfile.isOnLineMode = false;
            Util.PlayTauntClipFromResource("R_Pawnara/Sounds/Taunts/Laugh", true);
        }
        finally
        {
            // The mode is static, so it is put back even when a call above throws.
            PlayerProfile.isOnLineMode = saved;
        }
        Assert.Equal([1f, 0.5f, 1f], audio.Played.Select(static p => p.Volume));
    }

    [Fact]
    public void ThePoolNeverUsesItsLastSource()
    {
        var manager = AddManager(pool: 4);
        var clip = Assets.LoadClip("R_Pawnara/Sounds/Taunts/Laugh");
        // Four plays for four sources: the clip is long enough to keep the first three busy, and
        // the fourth play still leaves the last source idle.
        for (var i = 0; i < 4; i++)
            manager.PlaySoundFX(clip, false);
        Assert.Equal([true, true, true, false], manager.m_AudioSource.Select(static s => s.IsPlaying));
        Assert.All(manager.m_AudioSource.Take(3), static s => Assert.Equal(0.5f, s.Volume));
    }

    [Fact]
    public void NicknamesCarryFourDigitsAndTheDocumentIsReadOnce()
    {
        var first = PW_Util.RandomNickname;
        // Replaces the document after the first read; a second read would let "Other" turn up
        // among the 200 names.
        t.AddResource("R_Pawnara/NickNames", """{"Names":["Other"]}""");
        for (var i = 0; i < 200; i++)
        {
            var name = PW_Util.RandomNickname;
            Assert.Matches("^(Asha|Dev)[0-9]{4}$", name);
            // Starting at 1000 keeps the suffix at four digits without padding.
            Assert.InRange(int.Parse(name[^4..]), 1000, 9998);
        }
        Assert.Matches("^(Asha|Dev)", first);
    }

    [Fact]
    public void ShuffleReturnsANewPermutationAndReplaysFromTheSeed()
    {
        var source = new List<int> { 1, 2, 3, 4 };
        var shuffled = Util.Shuffle(source);
        Assert.Equal([1, 2, 3, 4], source);
        Assert.Equal([1, 2, 3, 4], shuffled.Order());
        Assert.Equal([5], Util.Shuffle(new List<int> { 5 }));
        Assert.Empty(Util.Shuffle(new List<int>()));

        // A new world becomes the current one and starts from the same seed, so its first shuffle
        // repeats the first one above whatever was drawn in between.
        using var again = new TestWorld();
        Assert.Equal(shuffled, Util.Shuffle(source));
    }

    [Fact]
    public void LoadSceneWaitsForALaterFrameEvenWithNoDelay()
    {
        var loads = new List<string>();
        t.World.Scenes.Register("PW_MainMenu", w => loads.Add("PW_MainMenu"));
        var host = new SceneObject("Splash").AddComponent<Starter>();
        host.Routine = PW_Util.LoadScene(0, "PW_MainMenu");
        // The first step starts the routine, which waits a frame even for a delay of 0; the load
        // comes with the second.
        t.Host.Step();
        Assert.Empty(loads);
        t.Host.Step();
        Assert.Equal(["PW_MainMenu"], loads);
    }

    [Fact]
    public void TimeStampsAreWholeSixtyFourBitSeconds()
    {
        var now = Util.CurrentUTCTimestamp;
        // The clock may pass into the next second between the two reads, hence the allowance of
        // one.
        Assert.InRange(now, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 1, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        // Midnight UTC on that day lies beyond int.MaxValue, 2147483647, so a 32-bit result would
        // overflow.
        Assert.Equal(4102444800L, Util.ToUnixTimestamp(new DateTime(2100, 1, 1)));
    }

    [Fact]
    public void ListHelpersFilterAndFindInSourceOrder()
    {
        Assert.Equal([2, 4], Util.FilterList([1, 2, 3, 4], static n => n % 2 == 0));
        // A null list counts as an empty one.
        Assert.Empty(Util.FilterList<int>(null, static _ => true));
        Assert.Equal("b", Util.FirstOrDefault(["a", "b", "bb"], static s => s.StartsWith('b')));
        Assert.Null(Util.FirstOrDefault(["a"], static s => s == "z"));
        var list = new List<int> { 3, 1, 2 };
        list.Sort(Util.GetComparisonDescending(static (int n) => n));
        Assert.Equal([3, 2, 1], list);
    }

    /// <summary>Starts the given routine when its object starts, as a screen would.</summary>
    private sealed class Starter : SceneBehaviour
    {
        public IEnumerator? Routine;

        /// <summary>
        /// Routine must be assigned before the first step, because this runs then and starts
        /// whatever is there.
        /// </summary>
        protected override void OnStart() => StartRoutine(Routine!);
    }
}
