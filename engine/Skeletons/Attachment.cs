namespace Engine.Skeletons;

/// <summary>Something a slot shows, in the space of the slot's bone.</summary>
public abstract class Attachment(string name)
{
    public string Name { get; } = name;
}
