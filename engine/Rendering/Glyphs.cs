namespace Engine;

/// <summary>The characters the game shows: Latin, the rupee sign and a few symbols.</summary>
public static class Glyphs
{
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 384; c++) list.Add(c);
        list.AddRange([0x20B9, 0x2022, 0x2026, 0x00D7, 0x2190, 0x2192, 0x2605, 0x2606, 0x2713, 0x2715, 0x2764, 0x201C, 0x201D, 0x2018, 0x2019, 0x2013, 0x2014, 0x25A1, 0x25B6, 0x25C0, 0x2665]);
        return list.ToArray();
    }
}
