using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Widgets;

/// <summary>
/// Puts a walk's widgets in drawing order: panel depth, then depth, then tree order. Each item
/// becomes one 64-bit key: its group (the two depths less their smallest value) above its place
/// in the walk. The usual few depths make few groups, and the items are counted into them in
/// walk order, so ties keep tree order and the cost grows with the count alone; many groups sort
/// the keys as plain numbers. Either way there is no comparison callback and the wide items never
/// move. Depths spread too far apart to share 64 bits with the walk's length fall back to
/// comparing the items themselves.
/// </summary>
internal sealed class DrawSorter
{
    private const int FewGroups = 1024;
    private ulong[] keys = new ulong[256];
    private int[] order = new int[256];
    private int[] starts = new int[FewGroups + 1];

    /// <summary>The items' indices in drawing order; valid until the next call.</summary>
    public ReadOnlySpan<int> Sort(List<DrawItem> items)
    {
        var span = CollectionsMarshal.AsSpan(items);
        Reserve(span.Length);
        var indexBits = IndexBits(span.Length);
        if (!TryKeys(span, indexBits, out var groupBits))
            return SortByComparison(items);
        var result = order.AsSpan(0, span.Length);
        if (groupBits <= 30 && 1 << groupBits <= Math.Max(FewGroups, span.Length))
            CountIntoGroups(result, indexBits, 1 << groupBits);
        else
            SortKeys(result, indexBits);
        return result;
    }

    private bool TryKeys(ReadOnlySpan<DrawItem> span, int indexBits, out int groupBits)
    {
        groupBits = 0;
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
        var depthBits = BitsFor((uint)(maxDepth - minDepth));
        groupBits = depthBits + BitsFor((uint)(maxPanel - minPanel));
        if (indexBits + groupBits > 64)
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

    /// <summary>A counting sort on the groups: stable, so within a group the walk's order stands.</summary>
    private void CountIntoGroups(Span<int> result, int indexBits, int groups)
    {
        if (starts.Length < groups + 1)
            starts = new int[Math.Max(groups + 1, starts.Length * 2)];
        var at = starts.AsSpan(0, groups + 1);
        at.Clear();
        var all = keys.AsSpan(0, result.Length);
        foreach (var key in all)
            at[(int)(key >> indexBits) + 1]++;
        for (var g = 1; g < at.Length; g++)
            at[g] += at[g - 1];
        for (var i = 0; i < all.Length; i++)
            result[at[(int)(all[i] >> indexBits)]++] = i;
    }

    private void SortKeys(Span<int> result, int indexBits)
    {
        var sorted = keys.AsSpan(0, result.Length);
        sorted.Sort();
        var mask = (1UL << indexBits) - 1;
        for (var i = 0; i < sorted.Length; i++)
            result[i] = (int)(sorted[i] & mask);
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
