using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Widgets;

/// <summary>
/// Puts a walk's widgets in drawing order: panel depth, then depth, then tree order. Each item
/// becomes one 64-bit key (the two depths less their smallest value, and the item's place in the
/// walk in the lowest bits), and the keys sort as plain numbers: no comparison callback, no
/// moving of the wide items, and ties fall to tree order by construction. Depths spread too far
/// apart to share 64 bits with the walk's length fall back to comparing the items themselves.
/// </summary>
internal sealed class DrawSorter
{
    private ulong[] keys = new ulong[256];
    private int[] order = new int[256];

    /// <summary>The items' indices in drawing order; valid until the next call.</summary>
    public ReadOnlySpan<int> Sort(List<DrawItem> items)
    {
        var span = CollectionsMarshal.AsSpan(items);
        Reserve(span.Length);
        if (!TryKeys(span))
            return SortByComparison(items);
        var sorted = keys.AsSpan(0, span.Length);
        sorted.Sort();
        var mask = (1UL << IndexBits(span.Length)) - 1;
        for (var i = 0; i < sorted.Length; i++)
            order[i] = (int)(sorted[i] & mask);
        return order.AsSpan(0, span.Length);
    }

    private bool TryKeys(ReadOnlySpan<DrawItem> span)
    {
        if (span.Length == 0)
            return true;
        int minPanel = int.MaxValue, maxPanel = int.MinValue, minDepth = int.MaxValue, maxDepth = int.MinValue;
        foreach (ref readonly var item in span)
        {
            minPanel = Math.Min(minPanel, item.PanelDepth);
            maxPanel = Math.Max(maxPanel, item.PanelDepth);
            minDepth = Math.Min(minDepth, item.Widget.Depth);
            maxDepth = Math.Max(maxDepth, item.Widget.Depth);
        }
        var indexBits = IndexBits(span.Length);
        var depthBits = BitsFor((uint)(maxDepth - minDepth));
        if (indexBits + depthBits + BitsFor((uint)(maxPanel - minPanel)) > 64)
            return false;
        var depthShift = indexBits;
        var panelShift = indexBits + depthBits;
        for (var i = 0; i < span.Length; i++)
        {
            ref readonly var item = ref span[i];
            var panel = (ulong)(uint)(item.PanelDepth - minPanel);
            var depth = (ulong)(uint)(item.Widget.Depth - minDepth);
            keys[i] = panel << panelShift | depth << depthShift | (uint)i;
        }
        return true;
    }

    private ReadOnlySpan<int> SortByComparison(List<DrawItem> items)
    {
        items.Sort(DrawItem.Compare);
        for (var i = 0; i < items.Count; i++)
            order[i] = i;
        return order.AsSpan(0, items.Count);
    }

    /// <summary>Bits for an index below count; at least one, so a shift by it stays meaningful.</summary>
    private static int IndexBits(int count) => Math.Max(1, BitsFor((uint)Math.Max(0, count - 1)));

    private static int BitsFor(uint range) => range == 0 ? 0 : BitOperations.Log2(range) + 1;

    private void Reserve(int count)
    {
        if (count <= keys.Length)
            return;
        var size = Math.Max(count, keys.Length * 2);
        keys = new ulong[size];
        order = new int[size];
    }
}
