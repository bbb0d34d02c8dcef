using Brakkel.Content.Screens;
using Tolvaric.Brakkel.Shop;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.Systems;
using TolvaricLab.UIBuilder.Core;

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
        var shop = root.AddComponent<ShopSystem>();
        shop.items.AddRange(ShopCars.Create());
        var effects = root.AddComponent<EffectPipeline>();
        StartSceneAnalytics.Build(root);

        BuildUi(root);
        ShopLineUp.Build(root, shop);
        CoinImages.Equip(effects, root);

        // Last, so that everything it refers to exists when it asks for the first level.
        var game = root.AddComponent<GameManager>();
        game.levelManager = levels;
        game.effectPipeline = effects;
    }

    /// <summary>
    /// An overlay canvas laid out for 1080x1920 with the game's screens, drawn bottom to top as they are made;
    /// the HUD leads the manager's list so that its coin save runs before the finish screen's own show.
    /// </summary>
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

        var main = MainScreenLayout.Build(canvasObject);
        var craft = CraftScreenLayout.Build(canvasObject);
        var race = RaceScreenLayout.Build(canvasObject);
        var finish = FinishScreenLayout.Build(canvasObject);
        var lose = ModalScreens.Lose(canvasObject);
        var gift = ModalScreens.Gift(canvasObject);
        var shop = ShopScreenLayout.Build(canvasObject);
        var hud = HudScreen.Build(canvasObject);
        var transition = TransitionScreen.Build(canvasObject);
        manager.screens = [hud, main, craft, race, finish, lose, gift, shop, transition];
        DebugMenuLayout.AddIfAsked(canvasObject, manager);
    }
}
