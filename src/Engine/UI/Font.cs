namespace Brakkel.Engine;

/// <summary>
/// A typeface for <see cref="Text"/>. The game draws every font with the system's bold sans-serif (with
/// Cyrillic); a font's metrics tell layout how wide its characters are. Without a window they are an
/// approximation; the desktop sets the real ones when it loads the typeface.
/// </summary>
public sealed class Font : Object
{
    private static readonly Font DefaultFont = new("Default");
    private static IFontMetrics sharedMetrics = new ApproximateFontMetrics();
    private readonly IFontMetrics? ownMetrics;

    public Font(string name)
    {
        this.name = name;
    }

    internal Font(string name, IFontMetrics metrics)
    {
        this.name = name;
        ownMetrics = metrics;
    }

    /// <summary>The font texts use when they name none.</summary>
    public static Font Default => DefaultFont;

    /// <summary>Bumped when the shared metrics change, so texts lay themselves out again.</summary>
    internal static int MetricsVersion { get; private set; }

    internal IFontMetrics Metrics => ownMetrics ?? sharedMetrics;

    /// <summary>A font by a typeface name; every name draws with the system font.</summary>
    public static Font CreateDynamicFontFromOSFont(string fontname, int size) => new(fontname);

    /// <summary>Sets the metrics that every font without its own uses (the desktop's loaded typeface).</summary>
    internal static void SetSharedMetrics(IFontMetrics metrics)
    {
        sharedMetrics = metrics;
        MetricsVersion++;
    }
}
