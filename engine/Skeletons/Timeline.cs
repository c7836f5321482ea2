namespace Engine.Skeletons;

/// <summary>
/// Key frames over time for one property of one bone or slot. Before the first key the first
/// holds, after the last the last holds; in between the left key's curve eases the span.
/// </summary>
public abstract class Timeline
{
    protected Timeline(float[] times, CurveKind[] curves)
    {
        if (times.Length == 0 || curves.Length != times.Length)
            throw new ArgumentException("A timeline needs at least one key and one curve per key.");
        for (var i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1])
                throw new ArgumentException("Key times must not go backwards.");
        Times = times;
        Curves = curves;
    }

    public float[] Times { get; }
    public CurveKind[] Curves { get; }
    public float LastTime => Times[^1];
    public int KeyCount => Times.Length;

    public abstract void Apply(SkeletonPose pose, float time);

    /// <summary>The key at or before the time and how far (eased) toward the next one.</summary>
    protected (int Key, float Mix) Locate(float time)
    {
        if (time <= Times[0])
            return (0, 0f);
        var last = Times.Length - 1;
        if (time >= Times[last])
            return (last, 0f);
        var key = Array.BinarySearch(Times, time);
        if (key < 0)
            key = ~key - 1;
        var span = Times[key + 1] - Times[key];
        var t = span <= 0f ? 1f : (time - Times[key]) / span;
        return (key, Engine.Skeletons.Curves.Apply(Curves[key], t));
    }

    /// <summary>Interpolates one component of values stored key by key with the given stride.</summary>
    protected static float Blend(float[] values, int stride, int key, int component, float mix)
    {
        var a = values[key * stride + component];
        if (mix <= 0f)
            return a;
        var b = values[(key + 1) * stride + component];
        return a + (b - a) * mix;
    }
}
