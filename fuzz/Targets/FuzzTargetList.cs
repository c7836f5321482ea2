/*
 * Keeps one shared instance of the listed targets, in a fixed order, and finds one by its exact,
 * case-sensitive name.
 */
namespace PawnaraFuzz;

/// <summary>Every target, by the name its corpus folder has under fuzz/corpus.</summary>
public static class FuzzTargetList
{
    public static IReadOnlyList<IFuzzTarget> All { get; } =
    [
        new RoomServerTarget(),
        new RoomClientTarget(),
        new LobbyFilterTarget(),
        new StoreTextTarget(),
        new StoreFileTarget(),
        new PreferencesTarget(),
        new CatalogueTarget(),
        new DocumentModelTarget(),
        new SkeletonTarget(),
        new FontTarget(),
        new AudioLengthTarget(),
        new PictureTarget(),
        new NetworkTimeTarget(),
    ];

    /// <summary>
    /// Gives null when no name matches; with a duplicated name the earlier entry wins.
    /// </summary>
    public static IFuzzTarget? Find(string name) => All.FirstOrDefault(t => t.Name == name);
}
