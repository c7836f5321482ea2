namespace Rooms.ServerCore;

/// <summary>The rooms of one app id and game version; players of other worlds never meet them.</summary>
internal sealed class RoomWorld(string appId, string gameVersion)
{
    public string AppId { get; } = appId;

    public string GameVersion { get; } = gameVersion;

    public Dictionary<string, ServerRoom> Rooms { get; } = new(StringComparer.Ordinal);

    /// <summary>Greeted connections of this world; a world with none has no rooms either and is dropped.</summary>
    public int Sessions { get; set; }
}
