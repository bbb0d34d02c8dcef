using Tolvaric.Brakkel.Shop;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.Systems;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>
/// The routes between screens that several buttons share. Every singleton is looked up when the route runs,
/// not when a button is wired, so a root or level that comes or goes in between is seen as it is then.
/// </summary>
public static class ScreenFlow
{
    /// <summary>Shows the screen of type <typeparamref name="T"/> alone, when there is a UI.</summary>
    public static void ShowSolo<T>()
        where T : ScreenView
    {
        var ui = UIManager.I;
        if (ui.IsAlive())
        {
            ui.Show<T>(true, true, true);
        }
    }

    /// <summary>Covers the screens, reloads the current level and brings the main screen after it.</summary>
    public static void Restart() => Transition<MainScreen>(ReloadCurrentLevel);

    /// <summary>Covers the screens, stores and loads the next level and brings the main screen after it.</summary>
    public static void NextLevel() => Transition<MainScreen>(EndLevel);

    /// <summary>Covers the screens, turns the shop to the presented car while the next level loads, and brings the shop after it.</summary>
    public static void ClaimGift() => Transition<ShopScreen>(OpenShopOnPresentedCar);

    /// <summary>From the main screen into the shop: the level's light goes off behind the line-up.</summary>
    public static void EnterShop()
    {
        SetLight(false);
        var shop = ShopSystem.I;
        if (shop.IsAlive())
        {
            shop.Show();
        }

        ShowSolo<ShopScreen>();
    }

    /// <summary>From the shop back to the main screen, the level's light on again.</summary>
    public static void LeaveShop()
    {
        SetLight(true);
        ShowSolo<MainScreen>();
        var shop = ShopSystem.I;
        if (shop.IsAlive())
        {
            shop.Hide();
        }
    }

    /// <summary>
    /// Arms the transition screen with the next screen and the action, and shows it over the current screens,
    /// which stay shown under it until the next screen's solo show.
    /// </summary>
    public static void Transition<T>(Action action)
        where T : ScreenView
    {
        var ui = UIManager.I;
        var cover = ui.IsAlive() ? ui.GetWindow<LoadingScreen>() : null;
        if (cover is null)
        {
            Debug.LogError("No transition screen: the level is not loaded");
            return;
        }

        cover.SetScreenAfterBoot<T>().SetActionAfterBoot(action).Show(true, true);
    }

    private static void ReloadCurrentLevel()
    {
        var levels = LevelManager.I;
        if (levels.IsAlive())
        {
            levels.LoadCurrent(false);
        }
    }

    private static void EndLevel()
    {
        var game = GameManager.I;
        if (game.IsAlive())
        {
            game.EndScene();
        }
    }

    private static void OpenShopOnPresentedCar()
    {
        var shop = ShopSystem.I;
        if (shop.IsAlive())
        {
            shop.ShowCar(shop.showCarID);
            shop.Show();
        }

        EndLevel();
    }

    private static void SetLight(bool value)
    {
        var light = LightObjectController.I;
        if (light.IsAlive())
        {
            light.SetActive(value);
        }
    }
}
