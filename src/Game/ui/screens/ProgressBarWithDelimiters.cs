/// <summary>
/// A bar of equal segments for upgrade levels: <see cref="maxValue"/> segments split by delimiters, filled up
/// to the current value, greyed out while not available.
/// </summary>
public class ProgressBarWithDelimiters : ScriptBehaviour
{
    public Color delimiterColor = Color.white;

    public Color inactiveDelimiterColor = Color.gray;

    public Color fillBarColor = Color.green;

    public Color fillBarBackgroundColor = Color.white;

    public Color inactiveFillBarBackgroundColor = Color.gray;

    public int maxValue;

    /// <summary>Builds the delimiters for <see cref="maxValue"/> before the first frame.</summary>
    public bool initMaxValue;

    public Image? delimiterPrefab;

    public Image? fillBarBackground;

    /// <summary>A filled image.</summary>
    public Image? fillBar;

    [NonSerialized]
    public int currentValue = -1;

    [NonSerialized]
    public bool active = true;

    [NonSerialized]
    public List<Image>? delimiters;

    /// <summary>Rebuilds the delimiters for <paramref name="v"/> segments, unless the bar already has them.</summary>
    public void SetMaxValue(int v)
    {
        delimiters ??= new List<Image>();
        if (v <= 0 || v == delimiters.Count + 1)
        {
            return;
        }

        maxValue = v;
        RemoveDelimiters();
        CreateDelimiters(v - 1);
    }

    /// <summary>Fills the bar to <paramref name="v"/> of <see cref="maxValue"/>; a value outside 0..max is ignored.</summary>
    public void SetValue(int v)
    {
        delimiters ??= new List<Image>();
        if (v < 0 || v > maxValue || v == currentValue)
        {
            return;
        }

        currentValue = v;
        if (fillBar.IsAlive())
        {
            fillBar.fillAmount = maxValue == 0 ? 0f : (float)v / maxValue;
        }
    }

    public void SetAvailability(bool value)
    {
        active = value;
        PaintBackground();
        if (delimiters is null)
        {
            return;
        }

        foreach (var delimiter in delimiters)
        {
            if (delimiter.IsAlive())
            {
                delimiter.color = DelimiterColor;
            }
        }
    }

    protected override void Start()
    {
        // The bar may have been set up before its first frame (its screen hidden); its delimiters are kept then.
        delimiters ??= new List<Image>();
        if (fillBar.IsAlive())
        {
            fillBar.color = fillBarColor;
        }

        PaintBackground();
        if (initMaxValue)
        {
            SetMaxValue(maxValue);
        }
    }

    private Color DelimiterColor => active ? delimiterColor : inactiveDelimiterColor;

    private void PaintBackground()
    {
        if (fillBarBackground.IsAlive())
        {
            fillBarBackground.color = active ? fillBarBackgroundColor : inactiveFillBarBackgroundColor;
        }
    }

    private void RemoveDelimiters()
    {
        foreach (var delimiter in delimiters!)
        {
            if (delimiter.IsAlive())
            {
                Object.Destroy(delimiter.gameObject);
            }
        }

        delimiters.Clear();
    }

    // n delimiters at i / (n + 1) split the bar into n + 1 equal segments.
    private void CreateDelimiters(int n)
    {
        if (!delimiterPrefab.IsAlive())
        {
            Debug.LogError($"{name} has no delimiter template", this);
            return;
        }

        for (int i = 1; i <= n; i++)
        {
            var delimiter = Object.Instantiate(delimiterPrefab, transform);
            delimiter.color = DelimiterColor;
            var rect = delimiter.rectTransform;
            float x = (float)i / (n + 1);
            rect.anchorMin = new Vector2(x, 0f);
            rect.anchorMax = new Vector2(x, 1f);
            rect.anchoredPosition = Vector2.Zero;
            delimiters!.Add(delimiter);
        }
    }
}
