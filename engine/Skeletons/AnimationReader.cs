/*
 * Turns the animation part of a skeleton's JSON into Animation objects made of timelines. ReadAll
 * takes each animation in turn, and Read hands its bones and slots to ReadBone and ReadSlot, which
 * look up the target by name and pick a builder by timeline kind. The builders share Keys, which
 * checks the shape and order of the list, and then fill parallel arrays with one entry per key.
 * Bad data found by these checks raises a FormatException, so one bad animation fails the whole
 * read.
 */
using System.Text.Json;

namespace Engine.Skeletons;

/// <summary>
/// Reads "animations": name → { "duration"?, "bones": bone → { "angle" | "move" | "scale": keys },
/// "slots": slot → { "colour" | "show": keys } }. A key is a list: time, the value(s), then an
/// optional curve name ("linear", "step", "in", "out", "inout"). The duration defaults to the last key.
/// </summary>
internal static class AnimationReader
{
    /// <summary>
    /// The bone and slot lists must already be filled, since names are resolved against them here.
    /// </summary>
    public static List<Animation> ReadAll(JsonElement animations, List<BoneData> bones, List<SlotData> slots)
    {
        if (animations.ValueKind != JsonValueKind.Object)
            throw new FormatException("'animations' must be an object.");
        var result = new List<Animation>();
        foreach (var a in animations.EnumerateObject())
        {
            try
            {
                result.Add(Read(a.Name, a.Value, bones, slots));
            }
            catch (FormatException e)
            {
                // Inner messages speak only of a bone, slot or key, so the animation's name is put
                // in front and the first exception kept as the cause.
                throw new FormatException($"Animation '{a.Name}': {e.Message}", e);
            }
        }
        return result;
    }

    private static Animation Read(string name, JsonElement a, List<BoneData> bones, List<SlotData> slots)
    {
        var timelines = new List<Timeline>();
        if (a.TryGetProperty("bones", out var boneMap))
            foreach (var b in boneMap.EnumerateObject())
                ReadBone(b, bones, timelines);
        if (a.TryGetProperty("slots", out var slotMap))
            foreach (var s in slotMap.EnumerateObject())
                ReadSlot(s, slots, timelines);
        // Timelines ending at 0.5 and 1.2 give a default of 1.2, and an animation without
        // timelines gets 0. An explicit duration may be shorter than the last key; Animation.Apply
        // then holds or wraps the time before that key is reached.
        var last = timelines.Count == 0 ? 0f : timelines.Max(t => t.LastTime);
        var duration = JsonRead.Number(a, "duration", last);
        if (duration < 0f)
            throw new FormatException("The duration must not be negative.");
        return new Animation(name, duration, timelines);
    }

    private static void ReadBone(JsonProperty property, List<BoneData> bones, List<Timeline> timelines)
    {
        // Timelines store the position in this list, not the name, so the list's order must match
        // the order the pose uses. With duplicate names the first one is taken.
        var bone = bones.FindIndex(b => b.Name == property.Name);
        if (bone < 0)
            throw new FormatException($"No bone '{property.Name}'.");
        foreach (var t in property.Value.EnumerateObject())
        {
            // The number is how many values each key carries: one for an angle, two for a move or
            // a scale. It must agree with what the timeline made beside it expects.
            Timeline timeline = t.Name switch
            {
                "angle" => Numeric(t.Value, 1, (times, curves, values) => new BoneAngleTimeline(bone, times, curves, values)),
                "move" => Numeric(t.Value, 2, (times, curves, values) => new BoneMoveTimeline(bone, times, curves, values)),
                "scale" => Numeric(t.Value, 2, (times, curves, values) => new BoneScaleTimeline(bone, times, curves, values)),
                _ => throw new FormatException($"Bone '{property.Name}' has an unknown timeline '{t.Name}'."),
            };
            timelines.Add(timeline);
        }
    }

    private static void ReadSlot(JsonProperty property, List<SlotData> slots, List<Timeline> timelines)
    {
        var slot = slots.FindIndex(s => s.Name == property.Name);
        if (slot < 0)
            throw new FormatException($"No slot '{property.Name}'.");
        foreach (var t in property.Value.EnumerateObject())
        {
            Timeline timeline = t.Name switch
            {
                "colour" => Colours(slot, t.Value),
                "show" => Shows(slot, t.Value),
                _ => throw new FormatException($"Slot '{property.Name}' has an unknown timeline '{t.Name}'."),
            };
            timelines.Add(timeline);
        }
    }

    /// <summary>
    /// Values of all keys lie in one flat array, width per key: with width 2, the key at index 3
    /// fills values[6] and values[7].
    /// </summary>
    private static Timeline Numeric(JsonElement keys, int width, Func<float[], CurveKind[], float[], Timeline> make)
    {
        var list = Keys(keys);
        var times = new float[list.Count];
        var curves = new CurveKind[list.Count];
        var values = new float[list.Count * width];
        for (var i = 0; i < list.Count; i++)
        {
            var k = list[i];
            // Only the time and the values are required; the curve after them is optional, and
            // elements beyond the curve are ignored.
            if (k.Length < width + 1)
                throw new FormatException($"A key needs a time and {width} value(s).");
            times[i] = Number(k[0]);
            for (var c = 0; c < width; c++)
                values[i * width + c] = Number(k[1 + c]);
            // The curve follows the time and the values, so its index is 2 for an angle and 3 for
            // a move or a scale.
            curves[i] = Curve(k, width + 1);
        }
        return make(times, curves, values);
    }

    /// <summary>
    /// Numeric does not fit here because a key holds one colour string that expands to four floats.
    /// The key at index 1 fills values[4] to values[7] in the order red, green, blue, alpha.
    /// </summary>
    private static SlotTintTimeline Colours(int slot, JsonElement keys)
    {
        var list = Keys(keys);
        var times = new float[list.Count];
        var curves = new CurveKind[list.Count];
        var values = new float[list.Count * 4];
        for (var i = 0; i < list.Count; i++)
        {
            var k = list[i];
            if (k.Length < 2 || k[1].ValueKind != JsonValueKind.String)
                throw new FormatException("A colour key needs a time and a colour.");
            times[i] = Number(k[0]);
            var c = JsonRead.Colour(k[1].GetString()!);
            (values[i * 4], values[i * 4 + 1], values[i * 4 + 2], values[i * 4 + 3]) = (c.R, c.G, c.B, c.A);
            // The colour takes a single element, so the curve is at index 2 although four values
            // are stored.
            curves[i] = Curve(k, 2);
        }
        return new SlotTintTimeline(slot, times, curves, values);
    }

    /// <summary>
    /// Names cannot be blended, so no curve is read and anything after the name is ignored. A JSON
    /// null is a valid value and is passed on as a null name; the name is not checked against the
    /// slot's attachments here.
    /// </summary>
    private static SlotShowTimeline Shows(int slot, JsonElement keys)
    {
        var list = Keys(keys);
        var times = new float[list.Count];
        var names = new string?[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            var k = list[i];
            if (k.Length < 2 || k[1].ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
                throw new FormatException("A show key needs a time and an attachment name or null.");
            times[i] = Number(k[0]);
            names[i] = k[1].ValueKind == JsonValueKind.Null ? null : k[1].GetString();
        }
        return new SlotShowTimeline(slot, times, names);
    }

    /// <summary>
    /// Guarantees the builders at least one key, a numeric time in each key they compare, and times
    /// in ascending order.
    /// </summary>
    private static List<JsonElement[]> Keys(JsonElement keys)
    {
        if (keys.ValueKind != JsonValueKind.Array)
            throw new FormatException("Keys must be a list.");
        var list = keys.EnumerateArray().Select(Key).ToList();
        if (list.Count == 0)
            throw new FormatException("A timeline needs at least one key.");
        // Equal times are allowed, which permits a jump: 0, 0.5, 0.5 passes, while 0, 0.5, 0.4 is
        // refused. A single key skips this loop, and its time is checked when the builder reads
        // it.
        for (var i = 1; i < list.Count; i++)
            if (Number(list[i][0]) < Number(list[i - 1][0]))
                throw new FormatException("Key times must not go backwards.");
        return list;
    }

    // The order check below reads every key's time before the timeline looks at the key's length.
    private static JsonElement[] Key(JsonElement key) =>
        key.ValueKind == JsonValueKind.Array && key.GetArrayLength() > 0
            ? key.EnumerateArray().ToArray()
            : throw new FormatException("Each key must be a list that starts with its time.");

    private static float Number(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number ? e.GetSingle() : throw new FormatException("Key times and values must be numbers.");

    /// <summary>
    /// A key that ends before the index has no curve and is linear. A name that Curves.Parse does
    /// not know is an error, so a typing mistake does not silently become linear.
    /// </summary>
    private static CurveKind Curve(JsonElement[] key, int index)
    {
        if (key.Length <= index)
            return CurveKind.Linear;
        var name = key[index].ValueKind == JsonValueKind.String ? key[index].GetString() : null;
        return Curves.Parse(name) ?? throw new FormatException($"Unknown curve '{key[index]}'.");
    }
}
