using TolvaricLab.UIBuilder.Core;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content.Screens;

/// <summary>The flying coin images: a template the size of the HUD's coin icon, starting at half size, and the pool's size.</summary>
public static class CoinImages
{
    public const int PoolSize = 16;
    public const float StartScale = 0.5f;

    /// <summary>Gives the pipeline its coin template and pool size and the UI it flies over.</summary>
    public static void Equip(EffectPipeline pipeline, GameObject root)
    {
        var template = Templates.Create("Flying Coin").AddComponent<RectTransform>();
        template.sizeDelta = new Vector2(120f, 120f);
        var image = Picture(template, "coin", Color.white);
        template.transform.localScale = new Vector3(StartScale, StartScale, StartScale);
        pipeline.coinPrefab = image;
        pipeline.poolSize = PoolSize;
        pipeline.uiManager = root.GetComponentInChildren<UIManager>(true);
    }
}
