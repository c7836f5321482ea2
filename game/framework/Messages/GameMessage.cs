namespace Orrin;

/// <summary>A small message of the bus; a value, so every handler gets its own copy.</summary>
public struct GameMessage
{
    public GameMessageType Type;
    public bool BoolValue;
    public int IntValue;
    public float FloatValue;
    public Vector3 Vector3Value;
    public SceneObject? SceneObjectValue;
    public string? GameElementId;
}
