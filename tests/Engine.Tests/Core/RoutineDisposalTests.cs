/*
 * Checks when a stopped routine's finally blocks run. A routine suspended at a yield is released
 * inside StopRoutine, innermost iterator first; one that stops itself is released after its
 * current step returns.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class RoutineDisposalTests
{
    /// <summary>
    /// Has no callbacks of its own; it only hosts routines.
    /// </summary>
    private sealed class Holder : SceneBehaviour
    {
    }

    [Fact]
    public void AStoppedRoutineRunsTheFinallyBlocksOfItsIteratorsAtOnce()
    {
        var host = Host.Make();
        var holder = new SceneObject("holder").AddComponent<Holder>();
        var released = new List<string>();
        var routine = holder.StartRoutine(Outer(released));

        host.Step();
        holder.StopRoutine(routine);

        Assert.Equal(["inner", "outer"], released);
    }

    [Fact]
    public void ARoutineThatStopsItsOwnHostIsReleasedOnceItsStepReturns()
    {
        var host = Host.Make();
        var holder = new SceneObject("holder").AddComponent<Holder>();
        var released = new List<string>();
        holder.StartRoutine(StopsItself(holder, released));

        host.Step();

        Assert.Equal(["after the step"], released);
    }

    private static IEnumerator Outer(List<string> released)
    {
        try
        {
            yield return Inner(released);
        }
        finally
        {
            released.Add("outer");
        }
    }

    private static IEnumerator Inner(List<string> released)
    {
        try
        {
            // Never ends by itself, so only disposal of the iterator can reach the finally block.
            while (true)
                yield return null;
        }
        finally
        {
            released.Add("inner");
        }
    }

    private static IEnumerator StopsItself(Holder holder, List<string> released)
    {
        try
        {
            yield return null;
            // Deactivation stops the routine while its own code is running, so the finally block
            // has to wait until control leaves this step.
            holder.Object.SetActive(false);
            // Leaves the iterator suspended inside the try. Without this yield the finally block
            // would run by normal completion and prove nothing about disposal.
            yield return null;
        }
        finally
        {
            released.Add("after the step");
        }
    }
}
