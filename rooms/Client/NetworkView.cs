using System.Numerics;

namespace Rooms;

/// <summary>
/// The network identity of an object: a view id equal on every client, its owner and whether this client
/// owns it. Scene views (ids 1 to 999) are registered by each client and belong to the room.
/// </summary>
public sealed class NetworkView
{
    private readonly RoomClient _client;

    internal NetworkView(RoomClient client, int viewId, Player? owner, string templateName, Vector3 position, Quaternion rotation, byte group)
    {
        _client = client;
        ViewId = viewId;
        Owner = owner;
        TemplateName = templateName;
        Position = position;
        Rotation = rotation;
        Group = group;
    }

    public int ViewId { get; }

    /// <summary>The member that created the object; null for a scene view.</summary>
    public Player? Owner { get; }

    public bool IsSceneView => Owner == null;

    public bool IsMine => Owner?.IsLocal == true;

    public string TemplateName { get; }

    /// <summary>Whether the creation has its place in the room's order yet (see <see cref="RoomClient.ObjectOrdered"/>).</summary>
    public bool IsOrdered { get; internal set; }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public byte Group { get; }

    /// <summary>Remote calls on this view, in the order the room's server sent them.</summary>
    public event Action<RemoteCall>? CallReceived;

    /// <summary>Sends a call by method name; arguments may be byte, int, long, bool, string or float.</summary>
    public bool Call(string method, CallTarget target, params object[] args) => _client.SendCall(this, method, target, args);

    internal void Deliver(RemoteCall call) => CallReceived?.Invoke(call);
}
