namespace PawnaraTests;

/// <summary>
/// Lets a test class run beside the rest of the run, in a collection of its own. Only for a class
/// that keeps no state in the test process's own copy of the game: its game clients run in load
/// contexts of their own (<c>OnlineTable</c>, <c>OnlineMatch</c>), or its tests do
/// (<see cref="OwnGameFactAttribute"/>, <see cref="OwnGameTheoryAttribute"/>), or it uses no game code that
/// keeps statics (profile, stores, the current world, the log sink, the online connection,
/// environment variables). Every class without it runs in <see cref="GameStateCollections.Serial"/>,
/// one test at a time. The tests inside one class run one after another. (Dealing one class's
/// cases into parallel parts was tried: the test runner's messages then met the same theory
/// twice and the run ended in a fatal error.)
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RunsInParallelAttribute : Attribute
{
}
