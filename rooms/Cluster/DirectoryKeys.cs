using System.Globalization;

namespace Rooms.Cluster;

/// <summary>
/// Names of a world's and a lobby's keys. Each part carries its length, so no app id, version, lobby or room
/// name (all the players' own text) can make its key read as another's.
/// </summary>
internal static class DirectoryKeys
{
    public static string World(string appId, string version) => $"{Part(appId)}{Part(version)}";

    public static string RoomPrefix(string prefix, string world) => $"{prefix}room:{world}";

    public static string Room(string prefix, string world, string name) => RoomPrefix(prefix, world) + name;

    public static string OpenSet(string prefix, string world, Lobby lobby) =>
        $"{prefix}open:{world}{((byte)lobby.Type).ToString(CultureInfo.InvariantCulture)}{Part(lobby.Name)}";

    public static string Server(string prefix, string id) => $"{prefix}server:{id}";

    /// <summary>An address's failed joins by name, counted by every server alike.</summary>
    public static string FailedJoins(string prefix, string address) => $"{prefix}failedjoins:{address}";

    private static string Part(string text) => $"{text.Length.ToString(CultureInfo.InvariantCulture)}:{text}";
}
