namespace Brakkel.Engine.Desktop;

/// <summary>The characters loaded from the typeface: Latin with accents, Cyrillic, and the symbols the game writes.</summary>
internal static class UiGlyphRanges
{
    public static int[] Codepoints { get; } = Build();

    private static int[] Build()
    {
        var list = new List<int>();
        Add(list, 0x20, 0x7E);
        Add(list, 0xA0, 0xFF);
        Add(list, 0x400, 0x45F);
        Add(list, 0x490, 0x491);
        int[] symbols = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x20BD, 0x2116, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715, 0x221E];
        list.AddRange(symbols);
        return list.ToArray();
    }

    private static void Add(List<int> list, int from, int to)
    {
        for (int c = from; c <= to; c++)
        {
            list.Add(c);
        }
    }
}
