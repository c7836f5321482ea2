/*
 * Extends the headless host with press, drag and release, which set the pointer and step frames so
 * that widgets see the change.
 */
using System.Numerics;

namespace Engine.Tests.Widgets;

/// <summary>Moves the headless pointer as a finger would, one frame per step.</summary>
public static class HeadlessPointer
{
    public static void Press(this HeadlessHost host, Vector2 at)
    {
        host.World.Input.SetPointer(at, true);
        host.Step();
    }

    public static void DragTo(this HeadlessHost host, Vector2 to, int steps = 5)
    {
        var from = host.World.Input.Pointer;
        for (var i = 1; i <= steps; i++)
        {
            // From 200 to 240 in five steps this gives 208, 216, 224, 232 and 240; with no steps
            // nothing moves.
            host.World.Input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            host.Step();
        }
    }

    public static void Release(this HeadlessHost host)
    {
        host.World.Input.SetPointer(host.World.Input.Pointer, false);
        host.Step();
    }
}
