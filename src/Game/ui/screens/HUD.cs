using Tolvaric.Brakkel.Data;
using Tolvaric.Ostrevin.UI.UIElements;
using Tolvaric.Scripts.UIOstrev;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>
/// The overlay over every game screen: the coin total, the canvas the flying coins cross and their landing
/// place. It is where a race's coins become saved coins, when the finish screen starts showing; so it must come
/// before the finish screen in the manager's list, for its save to run ahead of that screen's own show hook.
/// </summary>
public class HUD : ScreenView
{
    public Canvas? container;

    /// <summary>Where flying coins land.</summary>
    public RectTransform? counterImageTransform;

    /// <summary>Must be set.</summary>
    public Text? coinCounterText;

    public Counter? coinCounter;

    /// <summary>The counter follows the race's collected coins instead of the total.</summary>
    public bool displayOnlyCollectedCoins;

    private FinishScreen? finishScreen;

    private bool subscribed;

    public Canvas? Canvas => container;

    public RectTransform? CounterImageTransform => counterImageTransform;

    /// <summary>The coins on show become the saved coins.</summary>
    public void SaveCoins() => DataSystem.SavedCoins.Value = DataSystem.CurrentCoins.Value;

    public void UpdateCoinCounter(int old, int value)
    {
        if (coinCounter.IsAlive())
        {
            coinCounter.SetValue(value);
        }
    }

    /// <summary>Moves the counter between the total and the race's collected coins.</summary>
    public void DisplayOnlyCollectedCoins(bool value)
    {
        if (value && !displayOnlyCollectedCoins)
        {
            DataSystem.CurrentCoins.OnChangedEvent -= UpdateCoinCounter;
            DataSystem.CollectedCoins.OnChangedEvent += UpdateCoinCounter;
            UpdateCoinCounter(0, DataSystem.CollectedCoins.Value);
        }
        else if (!value && displayOnlyCollectedCoins)
        {
            DataSystem.CollectedCoins.OnChangedEvent -= UpdateCoinCounter;
            DataSystem.CurrentCoins.OnChangedEvent += UpdateCoinCounter;
            UpdateCoinCounter(0, DataSystem.CurrentCoins.Value);
        }

        displayOnlyCollectedCoins = value;
    }

    /// <summary>The HUD is shown by the scene data at start, never by code; from here it shows through the manager.</summary>
    public override void TestShow()
    {
        if (UIManager.I.IsAlive())
        {
            UIManager.I.Show<HUD>(true, true, true);
        }
    }

    protected override void OnInit()
    {
        if (DataSystem.CurrentCoins is null || DataSystem.SavedCoins is null || !coinCounterText.IsAlive() || !coinCounter.IsAlive())
        {
            Debug.LogError("Some value is null", this);
            return;
        }

        DataSystem.CurrentCoins.Value = DataSystem.SavedCoins.Value;
        coinCounter.SetValue(DataSystem.CurrentCoins.Value);
        DataSystem.CurrentCoins.OnChangedEvent += UpdateCoinCounter;
        subscribed = true;

        finishScreen = UIManager.I.IsAlive() ? UIManager.I.GetWindow<FinishScreen>() : null;
        if (finishScreen.IsAlive())
        {
            finishScreen.OnShowStartEvent += SaveCoins;
        }
        else
        {
            Debug.LogError("FinishScreen not found", this);
        }

        DataSystem.SavedCoins.OnChangedEvent += FollowSavedCoins;
    }

    protected override void OnDestroy()
    {
        if (!subscribed)
        {
            return;
        }

        // The coin holders outlive every screen: a destroyed HUD must not be called from them.
        DataSystem.CurrentCoins.OnChangedEvent -= UpdateCoinCounter;
        DataSystem.CollectedCoins.OnChangedEvent -= UpdateCoinCounter;
        DataSystem.SavedCoins.OnChangedEvent -= FollowSavedCoins;
        if (finishScreen.IsAlive())
        {
            // The event must never be left empty: views raise it without a null check.
            finishScreen.OnShowStartEvent = (finishScreen.OnShowStartEvent - SaveCoins) ?? (static () => { });
        }
    }

    private void FollowSavedCoins(int old, int value) => DataSystem.CurrentCoins.Value = value;
}
