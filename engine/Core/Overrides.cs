using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which behaviour types override OnFrame, so the frame loop skips the rest.</summary>
internal static class Overrides
{
    private static readonly ConcurrentDictionary<Type, bool> FrameOverride = new();

    public static bool OnFrame(Type t) => FrameOverride.GetOrAdd(t, static type =>
    {
        var m = type.GetMethod("OnFrame", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(SceneBehaviour);
    });
}
