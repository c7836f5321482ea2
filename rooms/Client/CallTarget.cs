namespace Rooms;

/// <summary>Who receives a remote call. The cached forms are kept by the room and replayed to later joiners.</summary>
public enum CallTarget : byte
{
    All = 0,
    Others = 1,
    AllCached = 2,
    OthersCached = 3,
}
