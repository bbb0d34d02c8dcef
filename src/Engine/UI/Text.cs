namespace Brakkel.Engine;

/// <summary>Whether text wraps at its rectangle's width.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

/// <summary>Whether lines below the rectangle are dropped.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}

/// <summary>A font's style; the game's one typeface is bold, so styles only change the name.</summary>
public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}

/// <summary>
/// A string drawn in its rectangle: a font size (the height of a line), alignment, colour, line spacing,
/// wrapping at the rectangle's width and newlines, and best fit within a size range. Rich-text colour and
/// size tags are read unless turned off. When truncating, lines below the rectangle are dropped, except
/// the first. Add <see cref="Outline"/> or <see cref="Shadow"/> for an outline or a shadow.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly TextLayout layout = new();

    [SerializeField]
    private string textValue = string.Empty;

    [SerializeField]
    private Font? fontValue;

    [SerializeField]
    private int fontSizeValue = 14;

    [SerializeField]
    private FontStyle fontStyleValue = FontStyle.Bold;

    [SerializeField]
    private TextAnchor alignmentValue = TextAnchor.UpperLeft;

    [SerializeField]
    private float lineSpacingValue = 1f;

    [SerializeField]
    private bool supportRichTextValue = true;

    [SerializeField]
    private bool resizeTextForBestFitValue;

    [SerializeField]
    private int resizeTextMinSizeValue = 10;

    [SerializeField]
    private int resizeTextMaxSizeValue = 40;

    [SerializeField]
    private HorizontalWrapMode horizontalOverflowValue = HorizontalWrapMode.Wrap;

    [SerializeField]
    private VerticalWrapMode verticalOverflowValue = VerticalWrapMode.Truncate;

    private int metricsVersion = -1;

    public string text
    {
        get => textValue;
        set => Set(ref textValue, value ?? string.Empty);
    }

    /// <summary>The font; none means <see cref="Font.Default"/>.</summary>
    public Font font
    {
        get => fontValue.IsAlive() ? fontValue : Font.Default;
        set
        {
            fontValue = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The height of a line box in canvas units.</summary>
    public int fontSize
    {
        get => fontSizeValue;
        set => Set(ref fontSizeValue, Math.Max(0, value));
    }

    public FontStyle fontStyle
    {
        get => fontStyleValue;
        set => fontStyleValue = value;
    }

    public TextAnchor alignment
    {
        get => alignmentValue;
        set => Set(ref alignmentValue, value);
    }

    /// <summary>Distance between lines as a multiple of the size.</summary>
    public float lineSpacing
    {
        get => lineSpacingValue;
        set => Set(ref lineSpacingValue, value);
    }

    public bool supportRichText
    {
        get => supportRichTextValue;
        set => Set(ref supportRichTextValue, value);
    }

    /// <summary>Pick the largest size between the min and max at which the text fits its rectangle.</summary>
    public bool resizeTextForBestFit
    {
        get => resizeTextForBestFitValue;
        set => Set(ref resizeTextForBestFitValue, value);
    }

    public int resizeTextMinSize
    {
        get => resizeTextMinSizeValue;
        set => Set(ref resizeTextMinSizeValue, Math.Max(1, value));
    }

    public int resizeTextMaxSize
    {
        get => resizeTextMaxSizeValue;
        set => Set(ref resizeTextMaxSizeValue, Math.Max(1, value));
    }

    public HorizontalWrapMode horizontalOverflow
    {
        get => horizontalOverflowValue;
        set => Set(ref horizontalOverflowValue, value);
    }

    public VerticalWrapMode verticalOverflow
    {
        get => verticalOverflowValue;
        set => Set(ref verticalOverflowValue, value);
    }

    /// <summary>The size the last layout used (the best-fit size when fitting).</summary>
    public int resolvedFontSize { get; private set; }

    /// <summary>The number of lines the last layout made.</summary>
    public int lineCount => layout.LineCount;

    public float minWidth => 0f;

    /// <summary>The widest line without wrapping.</summary>
    public float preferredWidth => layout.PreferredWidth(textValue, Settings());

    public float flexibleWidth => -1f;

    public float minHeight => 0f;

    /// <summary>The height of every line, wrapped to the current width.</summary>
    public float preferredHeight => layout.PreferredHeight(textValue, Settings());

    public float flexibleHeight => -1f;

    public int layoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the text's unwrapped width and its height.</summary>
    public override void SetNativeSize()
    {
        var rt = rectTransform;
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, preferredWidth);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, preferredHeight);
    }

    protected override void OnPopulateMesh(UiMesh toFill)
    {
        ArgumentNullException.ThrowIfNull(toFill);
        metricsVersion = Font.MetricsVersion;
        if (textValue.Length == 0 || (fontSizeValue <= 0 && !resizeTextForBestFitValue))
        {
            resolvedFontSize = fontSizeValue;
            return;
        }

        resolvedFontSize = layout.Populate(textValue, Settings(), toFill);
    }

    /// <summary>Remade when the desktop's font arrives after the text was laid out.</summary>
    internal override bool MeshOutdated => metricsVersion != Font.MetricsVersion;

    private TextLayout.Settings Settings() => new()
    {
        Metrics = font.Metrics,
        FontSize = fontSizeValue,
        LineSpacing = lineSpacingValue,
        Alignment = alignmentValue,
        Wrap = horizontalOverflowValue == HorizontalWrapMode.Wrap,
        Truncate = verticalOverflowValue == VerticalWrapMode.Truncate,
        BestFit = resizeTextForBestFitValue,
        MinSize = resizeTextMinSizeValue,
        MaxSize = resizeTextMaxSizeValue,
        Color = color,
        Rect = rectTransform.rect,
        RichText = supportRichTextValue,
    };

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }
}
