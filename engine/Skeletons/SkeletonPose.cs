namespace Engine.Skeletons;

/// <summary>One posed character made from shared <see cref="SkeletonData"/>: bones, slots and the chosen skin.</summary>
public sealed class SkeletonPose
{
    public SkeletonPose(SkeletonData data)
    {
        Data = data;
        Bones = data.Bones.Select(b => new BonePose(b)).ToArray();
        Slots = data.Slots.Select(s => new SlotPose(this, s)).ToArray();
        SetSlotsToSetupPose();
        UpdateWorld();
    }

    public SkeletonData Data { get; }
    public BonePose[] Bones { get; }
    public SlotPose[] Slots { get; }
    public Skin? Skin { get; private set; }

    /// <summary>Wears the named skin; false (and the skin unchanged) when the skeleton has none of that name.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin == null)
            return false;
        Skin = skin;
        foreach (var s in Slots)
            s.Refresh();
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in Bones)
            b.ToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var s in Slots)
            s.ToSetupPose();
    }

    /// <summary>Bones are listed parents first, so one pass fills every matrix.</summary>
    public void UpdateWorld()
    {
        foreach (var b in Bones)
        {
            var parent = b.Data.ParentIndex;
            b.World = parent < 0 ? b.Local : b.Local * Bones[parent].World;
        }
    }

    internal Attachment? FindAttachment(int slot, string name) =>
        Skin?.Find(slot, name) ?? Data.DefaultSkin?.Find(slot, name);
}
