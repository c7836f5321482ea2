namespace Rooms.Protocol;

/// <summary>Type tags of the values that properties and remote-call arguments may hold.</summary>
public enum ValueTag : byte
{
    Byte = 1,
    Int = 2,
    Long = 3,
    Bool = 4,
    Text = 5,
    Float = 6,
}
