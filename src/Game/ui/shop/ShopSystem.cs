using Tolvaric.Brakkel.Data;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Quendor;
using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.Utility.Singleton;

namespace Tolvaric.Brakkel.Shop;

/// <summary>
/// The car shop: loads each car's stored state, keeps one car selected, sells cars for wrenches, browses the
/// line-up from the shop screen's arrows and swipes, offers an affordable locked car once after a level, and
/// answers the stages which body the player and the bots drive.
/// </summary>
public class ShopSystem : SingleScript<ShopSystem>
{
    /// <summary>The shop's cars; an item's index is its id.</summary>
    public List<ShopItem> items = new();

    public CarPreview? carsView;

    /// <summary>Slots moved per unit of the swipe stick's horizontal value.</summary>
    public float swipeSensitivity = 1f;

    /// <summary>How far the stick must be pulled, when let go, to change the car.</summary>
    public float swipeThreshold = 0.3f;

    /// <summary>Seconds the line-up takes to follow a swipe.</summary>
    public float swipeSmooth = 0.08f;

    public ShopScreen? screen;

    public Camera? giftCamera;

    public Camera? shopCamera;

    /// <summary>The index of the car on show; the stored current car when the shop wakes.</summary>
    public int showCarID = -1;

    private Tween? joySmooth;
    private Joystick? joy;
    private Func<float>? readCameraPos;
    private Action<float>? moveCameraPos;
    private Action<Vector2>? onSwipe;
    private Action<Vector2>? onSwipeEnd;

    /// <summary>Raised at the end of the shop's creation.</summary>
    public event Action OnCompleteInit = static () => { };

    /// <summary>Raised with the new car's skin when the player picks another car.</summary>
    public event Action<CarSkinType> OnChangeCarSkin = static _ => { };

    public int ShowCarID => showCarID;

    public CarPreview? CarsView => carsView;

    public void BuyCar()
    {
        var item = FindItem(showCarID);
        if (item is null || item.State != ItemStateType.Locked || !TryBuySkin(item))
        {
            return;
        }

        UnselectAll();
        item.Select();
        OnChangeSkin(item);
        SetActiveButtons();
        if (carsView.IsAlive())
        {
            carsView.UnlockCar(showCarID);
        }
    }

    /// <summary>Drives the owned car on show; on the car already driven it does nothing (the button also leaves the shop).</summary>
    public void ChangeCar()
    {
        var item = FindItem(showCarID);
        if (item is null || item.State != ItemStateType.Unlocked)
        {
            return;
        }

        UnselectAll();
        item.Select();
        OnChangeSkin(item);
        SetActiveButtons();
    }

    public void NextCar()
    {
        if (items.Count == 0)
        {
            return;
        }

        showCarID = showCarID + 1 >= items.Count ? 0 : showCarID + 1;
        OnCarOnShowChanged();
    }

    public void PreviousCar()
    {
        if (items.Count == 0)
        {
            return;
        }

        showCarID = showCarID - 1 < 0 ? items.Count - 1 : showCarID - 1;
        OnCarOnShowChanged();
    }

    /// <summary>Puts the car at <paramref name="index"/> on show; an index outside the list is ignored.</summary>
    public void ShowCar(int index)
    {
        if (index < 0 || index >= items.Count)
        {
            return;
        }

        showCarID = index;
        OnCarOnShowChanged();
    }

    /// <summary>The shop opens: its camera on, the gift camera off, the line-up out in the shop's light.</summary>
    public void Show()
    {
        SwitchCameras(shop: true);
        SetLineUpActive(true);
        if (carsView.IsAlive())
        {
            carsView.Show();
        }
    }

    /// <summary>A car is presented: the gift camera on, the shop camera off, the line-up out in the level's light.</summary>
    public void GiftShow()
    {
        SwitchCameras(shop: false);
        SetLineUpActive(true);
    }

    /// <summary>The shop closes: the level's light back and the line-up away. The cameras stay as they are.</summary>
    public void Hide()
    {
        if (carsView.IsAlive())
        {
            carsView.Hide();
        }

        SetLineUpActive(false);
    }

    /// <summary>
    /// Turns the shop to the first locked car, in list order, that the wrenches now cover and that was never
    /// presented, and marks it presented for good; false when there is none. Presenting does not unlock it.
    /// </summary>
    public bool TryAdvertiseItem()
    {
        int wrenches = DataSystem.Wrenches.Value;
        foreach (var item in items)
        {
            if (!item.IsAlive() || item.State != ItemStateType.Locked || item.Price > wrenches || item.isAdvertised)
            {
                continue;
            }

            item.ToAdvertise();
            showCarID = item.id;
            if (carsView.IsAlive())
            {
                carsView.ShowCarImmediate(item.id);
            }

            SetActiveButtons();
            ShowNameAndPrice(item);
            return true;
        }

        return false;
    }

    /// <summary>
    /// The skin of the stored current car. When the store names no car (it was cleared, or names one that is gone)
    /// the selected car's skin answers, else the first standard car's, else the first car's, with a warning;
    /// <see cref="CarSkinType.None"/> only when there are no cars.
    /// </summary>
    public CarSkinType GetSkinType()
    {
        int current = DataSystem.CurrentCarID.Value;
        if (FindItem(current) is { } stored)
        {
            return stored.SkinType;
        }

        var fallback = FirstWhere(static i => i.State == ItemStateType.Selected) ?? FirstWhere(static i => i.isStandard) ?? FirstWhere(static _ => true);
        if (fallback is null)
        {
            return CarSkinType.None;
        }

        Debug.LogWarning($"The stored car {current} is no shop car; the player drives {fallback.carName}.", this);
        return fallback.SkinType;
    }

    /// <summary>The skins of the cars the player owns, in list order.</summary>
    public List<CarSkinType> GetUnlockedCars()
    {
        var skins = new List<CarSkinType>(items.Count);
        foreach (var item in items)
        {
            if (item.IsAlive() && item.State != ItemStateType.Locked)
            {
                skins.Add(item.SkinType);
            }
        }

        return skins;
    }

    public bool CanBuySkin(ShopItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return DataSystem.Wrenches.Value >= item.Price;
    }

    /// <summary>Pays the item's price from the wrenches when they cover it.</summary>
    public bool TryBuySkin(ShopItem item)
    {
        if (!CanBuySkin(item))
        {
            return false;
        }

        DataSystem.Wrenches.Value -= item.Price;
        return true;
    }

    /// <summary>Stores the item as the current car and announces its skin.</summary>
    public void OnChangeSkin(ShopItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Debug.Log("Skin: " + item.carName + " on changed!!!");
        DataSystem.CurrentCarID.Value = item.id;
        OnChangeCarSkin(item.SkinType);
    }

    /// <summary>Buy (greyed when unaffordable) and the lock for a locked car on show, select for an owned one.</summary>
    public void SetActiveButtons()
    {
        var item = FindItem(showCarID);
        if (item is null || !screen.IsAlive())
        {
            return;
        }

        if (item.State == ItemStateType.Locked)
        {
            SetViewActive(screen.BuyButton, true);
            screen.SetBuyButtonActive(CanBuySkin(item));
            SetViewActive(screen.ChangeButton, false);
            screen.SetLockActive(true);
        }
        else
        {
            SetViewActive(screen.BuyButton, false);
            SetViewActive(screen.ChangeButton, true);
            screen.SetChangeButtonActive(true);
            screen.SetLockActive(false);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        joy = screen.IsAlive() ? screen.Joy : null;
        showCarID = DataSystem.CurrentCarID.Value;
        if (showCarID != -1 && FindItem(showCarID) is null)
        {
            Debug.LogError($"The stored car {showCarID} is no shop car; the shop starts as on a first start.", this);
            showCarID = -1;
        }

        if (screen.IsAlive())
        {
            Listen(screen.BackButton, PreviousCar);
            Listen(screen.NextButton, NextCar);
            Listen(screen.BuyButton, BuyCar);
            Listen(screen.ChangeButton, ChangeCar);
        }

        if (joy.IsAlive())
        {
            onSwipe = OnSwipe;
            onSwipeEnd = OnSwipeEnd;
            joy.OnChangePos += onSwipe;
            joy.OnEndTouch += onSwipeEnd;
        }

        SetLineUpActive(false);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.IsAlive())
            {
                Debug.LogError($"Shop item {i} is missing.", this);
                continue;
            }

            if (item.id != i)
            {
                Debug.LogError($"Shop item {item.carName} has id {item.id} at place {i}; an item's id must be its place in the list.", this);
            }

            item.Init();
            if (item.isStandard && showCarID == -1)
            {
                DataSystem.CurrentCarID.Value = item.id;
                showCarID = item.id;
                UnselectAll();
                item.Select();
            }

            if (carsView.IsAlive())
            {
                carsView.AddCar(item, item.State == ItemStateType.Locked);
            }
        }

        if (carsView.IsAlive())
        {
            carsView.AddCar(null, true);
        }

        SetActiveButtons();
        if (FindItem(showCarID) is { } shown)
        {
            // The screen opens on the car on show, so its name and price are there before any browsing.
            ShowNameAndPrice(shown);
        }

        if (carsView.IsAlive())
        {
            carsView.SetRelativeCameraPosition(showCarID);
        }

        OnCompleteInit();
    }

    private static void SetViewActive(ButtonView? view, bool active)
    {
        if (!view.IsAlive())
        {
            return;
        }

        if (active)
        {
            view.Enable();
        }
        else
        {
            view.Disable();
        }
    }

    private static void Listen(ButtonView? button, Action onClick)
    {
        if (button.IsAlive())
        {
            button.OnClickEvent += onClick;
        }
    }

    private ShopItem? FindItem(int id)
    {
        foreach (var item in items)
        {
            if (item.IsAlive() && item.id == id)
            {
                return item;
            }
        }

        return null;
    }

    private ShopItem? FirstWhere(Func<ShopItem, bool> match)
    {
        foreach (var item in items)
        {
            if (item.IsAlive() && match(item))
            {
                return item;
            }
        }

        return null;
    }

    private void UnselectAll()
    {
        foreach (var item in items)
        {
            if (item.IsAlive())
            {
                item.Unselect();
            }
        }
    }

    private void OnCarOnShowChanged()
    {
        if (carsView.IsAlive())
        {
            carsView.SetRelativeCameraPosition(showCarID);
        }

        SetActiveButtons();
        if (FindItem(showCarID) is { } item)
        {
            ShowNameAndPrice(item);
        }
    }

    private void ShowNameAndPrice(ShopItem item)
    {
        if (screen.IsAlive())
        {
            screen.SetSkinName(item.carName);
            screen.SetPrice(item.Price);
        }
    }

    private void OnSwipe(Vector2 direction)
    {
        joySmooth?.Kill();
        if (!carsView.IsAlive())
        {
            return;
        }

        var view = carsView;
        readCameraPos ??= () => view.CameraPos;
        moveCameraPos ??= view.SetRelativeCameraPositionImmediate;
        joySmooth = Tweens.To(readCameraPos, moveCameraPos, showCarID - (swipeSensitivity * direction.X), swipeSmooth).SetEase(Ease.Linear);
    }

    private void OnSwipeEnd(Vector2 direction)
    {
        joySmooth?.Kill();
        joySmooth = null;
        if (direction.X < -swipeThreshold)
        {
            NextCar();
        }
        else if (direction.X > swipeThreshold)
        {
            PreviousCar();
        }
        else if (carsView.IsAlive())
        {
            carsView.SetRelativeCameraPosition(showCarID);
        }
    }

    private void SetLineUpActive(bool active)
    {
        if (carsView.IsAlive() && carsView.LineUp is { } lineUp)
        {
            lineUp.SetActive(active);
        }
    }

    private void SwitchCameras(bool shop)
    {
        if (shopCamera.IsAlive())
        {
            shopCamera.enabled = shop;
        }

        if (giftCamera.IsAlive())
        {
            giftCamera.enabled = !shop;
        }
    }
}
