namespace Engine.Skeletons;

/// <summary>A named set of attachments, keyed by slot and attachment name.</summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = new();

    public string Name { get; } = name;
    public int Count => attachments.Count;
    public IEnumerable<Attachment> Attachments => attachments.Values;

    public void Add(int slot, Attachment attachment) => attachments[(slot, attachment.Name)] = attachment;

    public Attachment? Find(int slot, string name) => attachments.GetValueOrDefault((slot, name));
}
