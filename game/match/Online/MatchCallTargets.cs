using Rooms;

namespace Pawnara;

/// <summary>
/// Where the match's turn calls go. The room is closed once the match starts, so nobody joins
/// later to be served a cache of them; and the room keeps only so many cached calls, so caching
/// them stalled every long classic match once the cache was full. They travel uncached.
/// </summary>
public static class MatchCallTargets
{
    public const CallTarget ToOthers = CallTarget.Others;
    public const CallTarget ToAll = CallTarget.All;
}
