/*
 * Gives tests the match side of a client through plain members that forward to delegates held in
 * one MatchCalls object. The client's constructor creates that object from the driver it has just
 * made in the rented load context, so everything here is bound before the client is launched to
 * its menu. Each call runs synchronously on the caller's thread and reads the match as it stands
 * at that moment.
 */
namespace PawnaraTests.Online.Harness;

public sealed partial class GameClient
{
    private readonly MatchCalls match;

    public int HeroCount => match.HeroCount();

    public string[] Trace() => match.Trace();

    public bool IsGameOver => match.IsGameOver();

    /// <summary>
    /// Counts from 0; -2 means that the client has no match instance.
    /// </summary>
    public int MyPlace => match.MyPlace();

    public string MyColour => match.MyColour();

    public bool PodiumShown => match.PodiumShown();

    /// <summary>
    /// Gives -1 when no object of that name with a player script is found.
    /// </summary>
    public int Lives(string seat) => match.Lives(seat);

    public bool AwaitsChoice(string colour) => match.AwaitsChoice(colour);

    public bool MyClockRunning => match.MyClockRunning();

    public string[] SeatNamesThatSpill() => match.SeatNamesThatSpill();

    public string? FirstOfferedToken() => match.FirstOfferedToken();

    public bool MyTimeOut => match.MyTimeOut();

    public bool MyTurnWaitsForRoll => match.MyTurnWaitsForRoll();

    /// <summary>
    /// Reaches the seats that exist at the time of the call, so it does nothing before there is a
    /// match.
    /// </summary>
    public void SetClockLength(float seconds) => match.SetClockLength(seconds);

    /// <summary>
    /// The first call swaps the client's clock for a manual one with a fixed start, then advances
    /// it; quitting puts the system clock back.
    /// </summary>
    public void AdvanceWallClock(double seconds) => match.AdvanceWallClock(seconds);

    /// <summary>
    /// Sums the refusals counted by the waiting heroes and by those already at the seats.
    /// </summary>
    public int RefusedCalls => match.RefusedCalls();

    public string[] Warnings() => match.Warnings();

    public void SetFocus(bool focused) => match.SetFocus(focused);

    public string Describe() => match.Describe();

    /// <summary>The driver's match members, bound once by name as the rest of the client's calls are.</summary>
    private sealed class MatchCalls(object driver)
    {
        /// <summary>
        /// Typed as object because its class is the load context's own copy, which the runtime
        /// treats as a different type from the ClientDriver named here; a cast would fail. Glance
        /// binds its delegate to it on first use.
        /// </summary>
        public readonly object Driver = driver;
        public readonly Func<int> HeroCount = Bind<Func<int>>(driver, nameof(ClientDriver.HeroCount));
        public readonly Func<string[]> Trace = Bind<Func<string[]>>(driver, nameof(ClientDriver.Trace));
        public readonly Func<string> MyColour = Bind<Func<string>>(driver, nameof(ClientDriver.MyColour));
        public readonly Func<int> MyPlace = Bind<Func<int>>(driver, nameof(ClientDriver.MyPlace));
        public readonly Func<bool> IsGameOver = Bind<Func<bool>>(driver, nameof(ClientDriver.IsGameOver));
        public readonly Func<bool> PodiumShown = Bind<Func<bool>>(driver, nameof(ClientDriver.PodiumShown));
        public readonly Func<string?> FirstOfferedToken = Bind<Func<string?>>(driver, nameof(ClientDriver.FirstOfferedToken));
        public readonly Func<string[]> SeatNamesThatSpill = Bind<Func<string[]>>(driver, nameof(ClientDriver.SeatNamesThatSpill));
        public readonly Func<bool> MyClockRunning = Bind<Func<bool>>(driver, nameof(ClientDriver.MyClockRunning));
        public readonly Func<bool> MyTimeOut = Bind<Func<bool>>(driver, nameof(ClientDriver.MyTimeOut));
        public readonly Func<bool> MyTurnWaitsForRoll = Bind<Func<bool>>(driver, nameof(ClientDriver.MyTurnWaitsForRoll));
        public readonly Action<float> SetClockLength = Bind<Action<float>>(driver, nameof(ClientDriver.SetClockLength));
        public readonly Action<double> AdvanceWallClock = Bind<Action<double>>(driver, nameof(ClientDriver.AdvanceWallClock));
        public readonly Func<string, bool> AwaitsChoice = Bind<Func<string, bool>>(driver, nameof(ClientDriver.AwaitsChoice));
        public readonly Func<string, int> Lives = Bind<Func<string, int>>(driver, nameof(ClientDriver.Lives));
        public readonly Func<int> RefusedCalls = Bind<Func<int>>(driver, nameof(ClientDriver.RefusedCalls));
        public readonly Func<string[]> Warnings = Bind<Func<string[]>>(driver, nameof(ClientDriver.Warnings));
        public readonly Action<bool> SetFocus = Bind<Action<bool>>(driver, nameof(ClientDriver.SetFocus));
        public readonly Func<string> Describe = Bind<Func<string>>(driver, nameof(ClientDriver.Describe));

        /// <summary>
        /// Throws when the driver has no instance method of that name that fits the delegate. The
        /// nameof arguments let the compiler catch a rename, but a changed signature shows only
        /// when a client is constructed. Delegate types must keep to types both contexts share.
        /// </summary>
        private static T Bind<T>(object target, string method) where T : Delegate => (T)Delegate.CreateDelegate(typeof(T), target, method);
    }
}
