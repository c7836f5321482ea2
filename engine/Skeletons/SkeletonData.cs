using System.Numerics;

namespace Engine.Skeletons;

/// <summary>
/// A loaded skeleton document: the setup pose, skins and animations. Shared, never changed after
/// loading; each character on screen poses its own <see cref="SkeletonPose"/> from it.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, Skin> skins;
    private readonly Dictionary<string, Animation> animations;

    public SkeletonData(string name, Vector2 size, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots,
        IEnumerable<Skin> skins, IEnumerable<Animation> animations)
    {
        Name = name;
        Size = size;
        Bones = bones;
        Slots = slots;
        this.skins = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        this.animations = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
        DefaultSkin = this.skins.GetValueOrDefault(DefaultSkinName);
        HasSprites = this.skins.Values.Any(k => k.Attachments.Any(a => a is SpriteAttachment));
    }

    public const string DefaultSkinName = "default";

    public string Name { get; }

    /// <summary>The box the character stands in, its origin at the middle of the bottom edge.</summary>
    public Vector2 Size { get; }

    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    public IReadOnlyCollection<Skin> Skins => skins.Values;
    public IReadOnlyCollection<Animation> Animations => animations.Values;

    /// <summary>Attachments every skin shares; a named skin's own attachments come first.</summary>
    public Skin? DefaultSkin { get; }

    /// <summary>True when some attachment is an atlas sprite, so drawing needs the atlas.</summary>
    public bool HasSprites { get; }

    public Skin? FindSkin(string name) => skins.GetValueOrDefault(name);
    public Animation? FindAnimation(string name) => animations.GetValueOrDefault(name);
    public BoneData? FindBone(string name) => Bones.FirstOrDefault(b => b.Name == name);
    public SlotData? FindSlot(string name) => Slots.FirstOrDefault(s => s.Name == name);
}
