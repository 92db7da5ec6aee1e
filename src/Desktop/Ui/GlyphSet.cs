namespace OutpostStrike.Desktop.Ui;

/// <summary>The characters the game's text uses: printable Latin-1, general punctuation, and the few symbols of its screens.</summary>
internal static class GlyphSet
{
    public static readonly int[] Codepoints = Build();

    private static int[] Build()
    {
        var list = new List<int>(360);
        for (var c = 32; c <= 126; c++) list.Add(c);
        // Latin-1 and Latin Extended-A for names of places and players; Ĵ is left out, as it is
        // taller than the font's box and Raylib warns about it at every size.
        for (var c = 160; c <= 0x17F; c++)
            if (c != 0x134) list.Add(c);
        for (var c = 0x2010; c <= 0x2027; c++) list.Add(c);
        for (var c = 0x2030; c <= 0x203A; c++) list.Add(c);
        for (var c = 0x25A0; c <= 0x25CF; c++) list.Add(c);
        list.AddRange([0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x221E,
            0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2715, 0x2716, 0x2717]);
        return list.ToArray();
    }
}
