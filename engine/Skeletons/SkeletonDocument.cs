/*
 * Turns the text of a skeleton document into a SkeletonData, going from Parse through Read to one
 * reader per section. The order of the sections matters: slots find their bones by name and skins
 * find their slots, so each list must be complete before the next section is read. Names of
 * parents, bones and slots become list positions here, which the pose later uses as array indexes.
 * The readers keep no state between calls and stop at the first problem by throwing.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine.Skeletons;

/// <summary>
/// Reads our skeleton documents (JSON): "name", "size" [w, h], "feather", "bones" (parents
/// first), "slots" (in draw order), "skins" (skin → slot → attachment name → attachment) and
/// "animations". tools/make_skeletons.py writes them; the format is described there.
/// </summary>
public static class SkeletonDocument
{
    /// <summary>Reads a document; anything wrong with it is a <see cref="SkeletonDocumentException"/> naming the document.</summary>
    public static SkeletonData Parse(string json, string document)
    {
        try
        {
            // Elements are valid only until doc is disposed at the end of this block, so Read must
            // be finished with them when it returns.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return Read(doc.RootElement, document);
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or InvalidOperationException or KeyNotFoundException)
        {
            // A value of the wrong JSON kind arrives here as InvalidOperationException, and two
            // skins of one name as ArgumentException from the dictionary SkeletonData builds.
            // Types outside the filter pass through unwrapped.
            throw new SkeletonDocumentException(document, e.Message, e);
        }
    }

    private static SkeletonData Read(JsonElement root, string document)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("The document must be a JSON object.");
        var size = root.TryGetProperty("size", out _) ? JsonRead.Numbers(root, "size", 2) : [100f, 100f];
        var feather = JsonRead.Number(root, "feather", 1f);
        var bones = ReadBones(JsonRead.Array(root, "bones"));
        var slots = ReadSlots(JsonRead.Array(root, "slots"), bones);
        var skins = root.TryGetProperty("skins", out var s) ? ReadSkins(s, slots, feather) : [];
        var animations = root.TryGetProperty("animations", out var a) ? AnimationReader.ReadAll(a, bones, slots) : [];
        var name = JsonRead.Text(root, "name") ?? document;
        return new SkeletonData(name, new Vector2(size[0], size[1]), bones, slots, skins, animations);
    }

    private static List<BoneData> ReadBones(JsonElement list)
    {
        var bones = new List<BoneData>();
        foreach (var b in list.EnumerateArray())
        {
            var name = JsonRead.Text(b, "name") ?? throw new FormatException("Every bone needs a name.");
            if (bones.Any(x => x.Name == name))
                throw new FormatException($"Bone '{name}' is named twice.");
            var parentName = JsonRead.Text(b, "parent");
            // The search covers only the bones already added, so a parent's index is always below
            // its child's, and SkeletonPose.UpdateWorld needs that to fill the matrices in one
            // pass. With "root" at 0, a second bone naming it gets parent 0; -1 marks a bone
            // without a parent. A bone naming itself is rejected below.
            var parent = parentName == null ? -1 : bones.FindIndex(x => x.Name == parentName);
            if (parentName != null && parent < 0)
                throw new FormatException($"Bone '{name}' names parent '{parentName}', which is not listed before it.");
            bones.Add(new BoneData(bones.Count, name, parent, JsonRead.Number(b, "x", 0f), JsonRead.Number(b, "y", 0f),
                JsonRead.Number(b, "angle", 0f), JsonRead.Number(b, "sx", 1f), JsonRead.Number(b, "sy", 1f)));
        }
        if (bones.Count == 0)
            throw new FormatException("A skeleton needs at least one bone.");
        return bones;
    }

    private static List<SlotData> ReadSlots(JsonElement list, List<BoneData> bones)
    {
        var slots = new List<SlotData>();
        foreach (var s in list.EnumerateArray())
        {
            var name = JsonRead.Text(s, "name") ?? throw new FormatException("Every slot needs a name.");
            if (slots.Any(x => x.Name == name))
                throw new FormatException($"Slot '{name}' is named twice.");
            var boneName = JsonRead.Text(s, "bone") ?? throw new FormatException($"Slot '{name}' needs a bone.");
            var bone = bones.FindIndex(b => b.Name == boneName);
            if (bone < 0)
                throw new FormatException($"Slot '{name}' names bone '{boneName}', which does not exist.");
            // The index is the count before adding, so it equals the list position and the place
            // in the draw order. The attachment name is not checked against the skins; one that
            // none of them holds leaves the slot showing nothing.
            slots.Add(new SlotData(slots.Count, name, bone, JsonRead.Colour(s, "colour", Rgba.White), JsonRead.Text(s, "attachment")));
        }
        return slots;
    }

    private static List<Skin> ReadSkins(JsonElement skins, List<SlotData> slots, float feather)
    {
        if (skins.ValueKind != JsonValueKind.Object)
            throw new FormatException("'skins' must be an object.");
        var result = new List<Skin>();
        foreach (var skinProperty in skins.EnumerateObject())
        {
            var skin = new Skin(skinProperty.Name);
            foreach (var slotProperty in skinProperty.Value.EnumerateObject())
            {
                var slot = slots.FindIndex(x => x.Name == slotProperty.Name);
                if (slot < 0)
                    throw new FormatException($"Skin '{skin.Name}' names slot '{slotProperty.Name}', which does not exist.");
                // Attachments are keyed by slot index and name, so when a name is repeated within
                // a slot the later one replaces the earlier.
                foreach (var att in slotProperty.Value.EnumerateObject())
                    skin.Add(slot, ReadAttachment(att.Name, att.Value, feather));
            }
            result.Add(skin);
        }
        return result;
    }

    private static Attachment ReadAttachment(string name, JsonElement value, float feather)
    {
        // Width and height default to 0, and unless both are positive SkeletonDrawer uses the
        // atlas frame's own size: w 40 without h draws the frame unscaled by w.
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("sprite", out _))
            return new SpriteAttachment(name, JsonRead.Text(value, "sprite")!,
                new Vector2(JsonRead.Number(value, "x", 0f), JsonRead.Number(value, "y", 0f)),
                new Vector2(JsonRead.Number(value, "w", 0f), JsonRead.Number(value, "h", 0f)),
                JsonRead.Number(value, "angle", 0f));
        if (value.ValueKind != JsonValueKind.Array)
            throw new FormatException($"Attachment '{name}' must be a list of shapes or a sprite.");
        var mesh = new MeshBuilder(feather);
        foreach (var shape in value.EnumerateArray())
        {
            try
            {
                ShapeReader.Read(shape, mesh);
            }
            catch (FormatException e)
            {
                // Adds the attachment's name, which ShapeReader is not given; Parse then puts the
                // document's name in front.
                throw new FormatException($"Attachment '{name}': {e.Message}", e);
            }
        }
        return mesh.Build(name);
    }
}
