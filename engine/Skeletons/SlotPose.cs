/*
 * Keeps the attachment's name beside the attachment found for it, so a timeline can set the same
 * name repeatedly without a new lookup, and a skin change can resolve the name again.
 */
namespace Engine.Skeletons;

/// <summary>A slot's current colour and attachment, the attachment found through the pose's skin.</summary>
public sealed class SlotPose
{
    private readonly SkeletonPose owner;

    internal SlotPose(SkeletonPose owner, SlotData data)
    {
        this.owner = owner;
        Data = data;
        Colour = data.Colour;
    }

    public SlotData Data { get; }
    public Rgba Colour { get; set; }
    public string? AttachmentName { get; private set; }
    public Attachment? Attachment { get; private set; }

    public void SetAttachment(string? name)
    {
        // A name that found nothing last time is not skipped but looked up again.
        if (name == AttachmentName && (Attachment != null || name == null))
            return;
        AttachmentName = name;
        Attachment = name == null ? null : owner.FindAttachment(Data.Index, name);
    }

    public void ToSetupPose()
    {
        Colour = Data.Colour;
        AttachmentName = null;
        Attachment = null;
        SetAttachment(Data.Attachment);
    }

    internal void Refresh()
    {
        // Clearing both fields first gets past the early return in SetAttachment.
        var name = AttachmentName;
        AttachmentName = null;
        Attachment = null;
        SetAttachment(name);
    }
}
