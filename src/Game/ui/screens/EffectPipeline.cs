using Tolvaric.Ostrevin.UI.Screens;
using TolvaricLab.UIBuilder.Core;
using TolvaricSDK.PoolSystem.Runtime;

/// <summary>
/// The persistent root's pool of flying coin images, made under the HUD's canvas before the first frame, and a
/// queue of UI callbacks run a few per frame.
/// </summary>
public class EffectPipeline : ScriptBehaviour
{
    /// <summary>The most queued callbacks run in one frame; an empty entry counts as one.</summary>
    public int effectsPerFrame = 1;

    /// <summary>The image template of a flying coin; each flight starts at its scale and colour.</summary>
    public Image? coinPrefab;

    /// <summary>Images made in advance; more are made when all are out.</summary>
    public int poolSize;

    public UIManager? uiManager;

    [NonSerialized]
    public Queue<Action?> pipeline = new();

    [NonSerialized]
    public Pool<Image>? coinPool;

    /// <summary>An image from the pool, active and reset to the template's look; null without a pool.</summary>
    public GameObject? GetCoin()
    {
        if (coinPool is null || !coinPrefab.IsAlive())
        {
            return null;
        }

        var image = coinPool.Get(true);
        // An image comes back as its last flight left it (faded, grown), so each flight starts from the template.
        image.transform.localScale = coinPrefab.transform.localScale;
        image.color = coinPrefab.color;
        return image.gameObject;
    }

    /// <summary>Gives an image back; a second release of the same image is refused by the pool.</summary>
    public void ReleaseCoin(GameObject? image)
    {
        if (coinPool is not null && image.IsAlive() && image.TryGetComponent<Image>(out var picture))
        {
            coinPool.Release(picture);
        }
    }

    public void Add(Action? action) => pipeline.Enqueue(action);

    protected override void Start()
    {
        var hud = uiManager.IsAlive() ? uiManager.GetWindow<HUD>() : null;
        if (!coinPrefab.IsAlive() || !hud.IsAlive() || !hud.Canvas.IsAlive())
        {
            Debug.LogError("EffectPipeline needs a coin template and a HUD with its canvas: coins will not fly", this);
            return;
        }

        coinPool = new Pool<Image>(coinPrefab, poolSize, hud.Canvas.transform);
    }

    protected override void Update()
    {
        for (int i = 0; i < effectsPerFrame && pipeline.Count > 0; i++)
        {
            pipeline.Dequeue()?.Invoke();
        }
    }

    protected override void OnDestroy() => pipeline.Clear();
}
