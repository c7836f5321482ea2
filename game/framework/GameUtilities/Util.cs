namespace Pawnara;

/// <summary>
/// The game's own small helpers: effect and taunt sounds, list filters and comparisons, the
/// shuffle, UTC time stamps, and the logging calls, which are silent in shipped builds.
/// </summary>
public static partial class Util
{
    private const string MatchScene = "PW_LudoInGame";
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0);

    /// <summary>Plays the clip once at full volume, unless the player turned sound off.</summary>
    public static void PlaySoundClipFromResource(string pathWithName)
    {
        if (!UtilHooks.IsSoundOn())
            return;
        World.Current.Audio.PlayOneShot(Assets.LoadClip(pathWithName), 1f);
    }

    /// <summary>
    /// Plays a hero taunt and marks it as playing for the clip's length. Callers decide whether
    /// taunts are allowed; online matches play them at half volume so they do not drown the table.
    /// </summary>
    public static void PlayTauntClipFromResource(string pathWithName, bool isPlayTaunt)
    {
        if (!isPlayTaunt)
            return;
        var clip = Assets.LoadClip(pathWithName);
        if (clip == null)
            return;
        var volume = UtilHooks.IsOnlineMatch() && Scenes.CurrentName == MatchScene ? 0.5f : 1f;
        World.Current.Audio.PlayOneShot(clip, volume);
        UtilHooks.TauntStarted(clip.Length);
    }

    public static List<T> FilterList<T>(IEnumerable<T>? list, Func<T, bool> comparator) => Orrin.Util.FilterList(list, comparator);

    public static T? FirstOrDefault<T>(IEnumerable<T> list, Func<T, bool> comparator)
    {
        foreach (var item in list)
            if (comparator(item))
                return item;
        return default;
    }

    public static Comparison<T> GetComparisonAscending<T, TKey>(Func<T, TKey> fieldSelector) => Orrin.Util.GetComparisonAscending(fieldSelector);

    public static Comparison<T> GetComparisonDescending<T, TKey>(Func<T, TKey> fieldSelector) => Orrin.Util.GetComparisonDescending(fieldSelector);

    /// <summary>A shuffled copy drawn from the world's random source, so a seeded match replays the same.</summary>
    public static List<T> Shuffle<T>(List<T> list)
    {
        var random = World.Current.Random;
        var copy = new List<T>(list);
        var n = copy.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (copy[k], copy[n]) = (copy[n], copy[k]);
        }
        return copy;
    }

    public static T[] Shuffle<T>(T[] array) => Shuffle(new List<T>(array)).ToArray();

    /// <summary>
    /// Sizes the sprite on the object, or else the first one below it, so its longer side is
    /// iSize in its picture's proportions. An object with no sprite anywhere is left alone.
    /// </summary>
    public static void SetSize(int iSize, SceneObject go)
    {
        if ((go.GetComponent<Sprite>() ?? go.GetComponentInChildren<Sprite>()) is not { } sprite)
            return;
        sprite.MakePixelPerfect();
        sprite.RatioLock = RatioLock.Free;
        PW_Util.FitLongerSide(sprite, iSize);
    }

    /// <summary>
    /// Whole UTC seconds since 1970, kept 64-bit so the timers stay right after 2038. Read from the
    /// framework's clock, so tests can move the daily and bonus timers through simulated days.
    /// </summary>
    public static long CurrentUTCTimestamp => Orrin.Util.CurrentUTCTimestamp;

    public static long ToUnixTimestamp(DateTime dt) => (dt.Ticks - UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    public static DateTime FromUnixTimestamp(long seconds) => UnixEpoch.AddSeconds(seconds);

    public static void Log(object? message) { }

    public static void Log(object? message, object? context) { }

    public static void LogError(object? message) { }
}
