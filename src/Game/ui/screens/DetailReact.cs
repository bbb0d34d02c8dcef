using System.Globalization;

/// <summary>
/// A "+n" or "-n" badge beside the race screen's detail counter: it pops in, stays a moment, fades out and
/// destroys itself, all in unscaled time.
/// </summary>
public class DetailReact : ScriptBehaviour
{
    public RectTransform? rectTransform;

    public Text? text;

    public Image? sprite;

    public Sprite? gettingDetailSprite;

    public Sprite? lossDetailSprite;

    // The labels of the changes a pick-up or a knock makes, made once: every badge would make its own string.
    private const int KeptLabelReach = 64;
    private static readonly string[] KeptLabels = MakeLabels();

    public float heightOfFloat;

    public float appearanceDuration = 0.2f;

    public float showDuration = 0.6f;

    public float hideDuration = 0.4f;

    [NonSerialized]
    public CanvasGroup? canvas;

    [NonSerialized]
    public Sequence? animation;

    /// <summary>The sum of the values played.</summary>
    [NonSerialized]
    public int currentValue;

    /// <summary>Raised when the badge starts fading after its full show.</summary>
    public event Action onHideStart = static () => { };

    public bool isNegative => currentValue < 0;

    public void Play(int detailCount)
    {
        currentValue += detailCount;
        animation?.Kill();
        ResetParameters(detailCount);
        animation = Tweens.Sequence()
            .Append(transform.DOScale(Vector3.One, appearanceDuration).SetEase(Ease.OutCubic))
            .AppendInterval(showDuration)
            .AppendCallback(RaiseHideStart)
            .Append(Fade(hideDuration))
            .OnComplete(DestroySelf)
            .SetUpdate(true);
    }

    /// <summary>Fades out in half the hide time, to make room for the next badge, and goes.</summary>
    public void Hide()
    {
        animation?.Kill();
        animation = Tweens.Sequence()
            .Append(Fade(hideDuration / 2f))
            .OnComplete(DestroySelf)
            .SetUpdate(true);
    }

    public void ResetParameters(int detailCount)
    {
        if (rectTransform.IsAlive())
        {
            rectTransform.anchoredPosition = Vector2.Zero;
        }

        if (text.IsAlive())
        {
            text.text = Label(detailCount);
        }

        if (sprite.IsAlive())
        {
            sprite.sprite = detailCount < 0 ? lossDetailSprite : gettingDetailSprite;
        }

        if (currentValue == 0)
        {
            transform.localScale = Vector3.Zero;
        }

        if (canvas.IsAlive())
        {
            canvas.alpha = 1f;
        }
    }

    /// <summary>The badge's text for a change: "+n", or "-n" with the number's own minus sign.</summary>
    public static string Label(int detailCount)
        => (uint)(detailCount + KeptLabelReach) < (uint)KeptLabels.Length
            ? KeptLabels[detailCount + KeptLabelReach]
            : MakeLabel(detailCount);

    protected override void Awake()
    {
        canvas = GetComponent<CanvasGroup>();
        currentValue = 0;
        ResetParameters(2);
    }

    protected override void OnDestroy() => animation?.Kill();

    private Tween Fade(float seconds)
    {
        if (canvas.IsAlive())
        {
            return canvas.DOFade(0f, seconds).SetEase(Ease.InCubic);
        }

        // Without a group the badge still waits out its fade before it goes.
        return Tweens.Sequence().AppendInterval(seconds);
    }

    private static string MakeLabel(int detailCount)
        => detailCount < 0
            ? detailCount.ToString(CultureInfo.InvariantCulture)
            : "+" + detailCount.ToString(CultureInfo.InvariantCulture);

    private static string[] MakeLabels()
    {
        var labels = new string[(2 * KeptLabelReach) + 1];
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i] = MakeLabel(i - KeptLabelReach);
        }

        return labels;
    }

    private void RaiseHideStart() => onHideStart();

    private void DestroySelf()
    {
        if (this.IsAlive())
        {
            Object.Destroy(gameObject);
        }
    }
}
