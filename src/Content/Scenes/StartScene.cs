using Tolvaric.Brakkel.Shop;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.Systems;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.Animator.InOut;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Content;

/// <summary>
/// The scene the game opens on. It holds only the persistent root that outlives every level: the game
/// manager, the level manager with the level list, the shop, the effect pipeline and the UI with its screens.
/// The game manager loads the stored level as soon as the root is created.
/// </summary>
public sealed class StartScene : IScene
{
    public const string SceneName = "Start";

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        var root = new GameObject("[Game]");
        var levels = root.AddComponent<LevelManager>();
        levels.isPersistent = true;
        levels.levels = LevelList.Create();
        root.AddComponent<ShopSystem>().items.AddRange(ShopCars.Create());
        var effects = root.AddComponent<EffectPipeline>();
        StartSceneAnalytics.Build(root);

        BuildUi(root);

        // Last, so that everything it refers to exists when it asks for the first level.
        var game = root.AddComponent<GameManager>();
        game.levelManager = levels;
        game.effectPipeline = effects;
    }

    /// <summary>An overlay canvas laid out for 1080x1920 with the screens that exist so far.</summary>
    private static void BuildUi(GameObject root)
    {
        var canvasObject = new GameObject("[UI]");
        canvasObject.transform.SetParent(root.transform, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvasObject.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();
        var manager = canvasObject.AddComponent<UIManager>();

        var events = new GameObject("EventSystem");
        events.transform.SetParent(root.transform, false);
        events.AddComponent<EventSystem>();

        manager.screens = [MainScreen(canvasObject), Bare<CraftScreen>(canvasObject, "Craft Screen"), Bare<RaceScreen>(canvasObject, "Race Screen"), Bare<FinishScreen>(canvasObject, "Finish Screen")];
    }

    private static MainScreen MainScreen(GameObject canvas)
    {
        var go = UiRect.Fill(canvas, "Main Screen").gameObject;
        var screen = go.AddComponent<MainScreen>();
        screen.CG = go.AddComponent<CanvasGroup>();
        screen.Rect = go.GetComponent<RectTransform>();
        screen.InAnimation = Fade(1f);
        screen.OutAnimation = Fade(0f);

        var title = UiRect.Child(go, "Title", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -170f), new Vector2(-80f, 170f)).gameObject;
        var text = title.AddComponent<Text>();
        text.text = "BRAKKEL";
        text.fontSize = 130;
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        var outline = title.AddComponent<Outline>();
        outline.effectColor = new Color(0.16f, 0.2f, 0.33f, 0.9f);
        outline.effectDistance = new Vector2(4f, 4f);
        return screen;
    }

    /// <summary>
    /// A screen with nothing on it yet that lets touches through: the one shown while the cars are built (it
    /// hides the main screen), the race screen and the finish screen.
    /// </summary>
    private static T Bare<T>(GameObject canvas, string name)
        where T : ScreenView
    {
        var go = UiRect.Fill(canvas, name).gameObject;
        var screen = go.AddComponent<T>();
        screen.CG = go.AddComponent<CanvasGroup>();
        screen.CG.blocksRaycasts = false;
        screen.Rect = go.GetComponent<RectTransform>();
        screen.InAnimation = Fade(1f);
        screen.OutAnimation = Fade(0f);
        return screen;
    }

    private static FadeAnimator Fade(float opacity)
    {
        var fade = DataAsset.CreateInstance<FadeAnimator>();
        fade.opacity = opacity;
        return fade;
    }
}
