namespace Tolvaric.SDK.StackFeature;

/// <summary>Something a figure can carry on its pile: a colour, its worth in details, and brief trails when taken.</summary>
public class StackItem : ScriptBehaviour
{
    private const float TrailFadeSeconds = 0.6f;

    /// <summary>The local position the item was given in its pile.</summary>
    public Vector3 stackPosition;

    /// <summary>Kept with the item's data; nothing reads it.</summary>
    public float height;

    public TrailRenderer[] trails = [];
    public int detailsCount = 1;

    [SerializeField]
    private StackColorType colorType = StackColorType.Pink;

    [SerializeField]
    private bool stacked;

    /// <summary>Raised when the item is taken onto a pile.</summary>
    public event Action? OnItemStacked;

    public StackColorType ColorType
    {
        get => colorType;
        set => colorType = value;
    }

    /// <summary>The number of details the item adds to a car.</summary>
    public int DetailsCount => detailsCount;

    /// <summary>The item lies on a pile.</summary>
    public bool Stacked => stacked;

    public void OnStacked()
    {
        stacked = true;
        OnItemStacked?.Invoke();
        PlayTrails();
    }

    /// <summary>Shows every trail and fades it out by shortening its time to nothing.</summary>
    public void PlayTrails()
    {
        if (trails is null)
        {
            return;
        }

        foreach (var trail in trails)
        {
            if (!trail.IsAlive())
            {
                continue;
            }

            trail.enabled = true;
            trail.DOTime(0f, TrailFadeSeconds).OnComplete(() => trail.enabled = false);
        }
    }

    public void OnRemoved() => stacked = false;
}
