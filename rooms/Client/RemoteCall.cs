namespace Rooms;

/// <summary>A remote call as it reached this client: the view, method name, arguments and the member who sent it.</summary>
public sealed record RemoteCall(NetworkView View, string Method, IReadOnlyList<object> Args, int SenderActor, Player? Sender);
