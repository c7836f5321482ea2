/*
 * Provokes an error line through a behaviour that throws in its frame callback, then ends the run
 * by disposal or restart and looks at whether that throws. The tests dispose the run themselves
 * rather than with a using statement, because its disposal is what they check.
 */
using Engine;
using Xunit.Sdk;

namespace PawnaraTests.Shell;

/// <summary>A fault the engine catches and logs still fails the test whose run it happened in.</summary>
public sealed class ErrorLogCheckTests
{
    private sealed class Faulty : SceneBehaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("a fault in a frame callback");
    }

    private static ShellRun RunWithAFault()
    {
        var run = new ShellRun();
        run.LaunchToMenu();
        new SceneObject("Faulty").AddComponent<Faulty>();
        run.Host.Step();
        return run;
    }

    [Fact]
    public void AnUnexpectedErrorLineFailsTheRunWhenItEnds()
    {
        var run = RunWithAFault();
        var e = Assert.Throws<XunitException>(run.Dispose);
        Assert.Contains("a fault in a frame callback", e.Message);
    }

    [Fact]
    public void AnErrorTheTestExpectsAndTheGamesTracesPass()
    {
        var run = RunWithAFault();
        run.ExpectError("a fault in a frame callback");
        // Not announced through ExpectError, yet the disposal must pass: the check lets this trace
        // of the game through.
        Log.Error("REE : vs_computer");
        run.Dispose();
    }

    [Fact]
    public void ARestartChecksTheRunItEnds()
    {
        var run = RunWithAFault();
        Assert.Throws<XunitException>(() => run.Restart());
        // The restart that threw leaves the run usable, so the fault is declared here for the
        // final disposal to pass.
        run.ExpectError("a fault in a frame callback");
        run.Dispose();
    }
}
