using System.Numerics;
using Engine;
using Engine.Widgets;
using Pawnara;

namespace PawnaraTests.Shell;

/// <summary>
/// Plays the human seats of a match as a person at the screen would: taps the die when it can
/// be tapped, else one of the tokens that can be, where it shows on top; waits otherwise. It
/// steps the world itself, so it drives a headless run or the window's world alike.
/// </summary>
public sealed class TablePlayer(World world)
{
    private const float FrameTime = 1f / 60f;
    private readonly Random choices = new(3);

    public TablePlayer(ShellRun run) : this(run.World) { }

    private bool Shows(string name) => world.Find(name) is { ActiveInScene: true };

    private void Step() => world.Frame(FrameTime);

    private void Press(Vector2 point)
    {
        world.Input.SetPointer(point, true);
        Step();
        world.Input.SetPointer(point, false);
        Step();
    }

    private bool Tap(SceneObject target)
    {
        if (world.Input.TapPointResolver?.Invoke(target) is not { } point)
            return false;
        Press(point);
        return true;
    }

    /// <summary>Plays for a while of simulated time, or until the podium shows.</summary>
    public void PlayFor(float seconds)
    {
        var until = world.Clock.Time + seconds;
        while (world.Clock.Time < until && !Shows(PodiumScreenBuilder.Name))
            if (!TapSomething())
                Step();
    }

    /// <summary>Plays until the results show; false when the simulated time runs out first.</summary>
    public bool PlayToPodium(float limitSeconds)
    {
        var until = world.Clock.Time + limitSeconds;
        while (!Shows(PodiumScreenBuilder.Name))
        {
            if (world.Clock.Time > until)
                return false;
            if (!TapSomething())
                Step();
        }
        return true;
    }

    private bool TapSomething()
    {
        if (LudoInGameScript.Instance is not { } driver || driver.isGameOver)
            return false;
        foreach (var seat in driver.Players.Where(static p => !p.isAI))
        {
            if (seat.IsInRollPhase && seat.DiceTouchEnabled)
                return Tap(seat.m_Button.Object);
            var offered = seat.arrGotu.Where(static g => g.isTouchEnable && g.TouchAreaEnabled).ToList();
            if (offered.Count > 1)
                return TapOnTop(offered[choices.Next(offered.Count)]);
        }
        return false;
    }

    private bool TapOnTop(GotuScript token)
    {
        var widgets = WidgetSystem.Of(world);
        var centre = token.boxCollider.WorldCenter;
        for (var dx = 0; dx <= 24; dx += 2)
        {
            foreach (var x in new[] { centre.X - dx, centre.X + dx })
            {
                var point = new Vector2(x, centre.Y);
                if (widgets.HitTest(point) != token.gotu.Object)
                    continue;
                Press(point);
                return true;
            }
        }
        return Tap(token.gotu.Object);
    }
}
