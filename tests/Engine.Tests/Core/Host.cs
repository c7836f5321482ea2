namespace Engine.Tests.Core;

/// <summary>Headless hosts for the engine tests: seeded, silent, with quarter-second frames so clock sums stay exact.</summary>
internal static class Host
{
    public const float Frame = 0.25f;

    public static HeadlessHost Make(WorldOptions? options = null) =>
        new(options ?? new WorldOptions { Seed = 7 }) { FrameTime = Frame };

    /// <summary>An object with a recorder writing into the given journal.</summary>
    public static Recorder Add(string name, List<string> journal, SceneObject? parent = null) =>
        new SceneObject(name, parent).AddComponent(new Recorder { Journal = journal });
}
