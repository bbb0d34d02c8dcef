/*
 * Shows one ability's upgrade offer and turns a click into a request carrying the ability's id; it
 * neither reads coins nor buys. AbilityContainerView sets the id when it binds the button, and
 * UIProcessor then pushes values in through Setup, SetAvailability and SetButtonVisibility. A
 * click leaves through OnTryUpgradeEvent, and UIProcessor fills the button again once the purchase
 * attempt is over.
 */
using System.Globalization;
using ProjectSpecific.AbilitySystem.Data;
using TolvaricLab.UIBuilder.AddOns.Button;

namespace ProjectSpecific.AbilitySystem.UI;

/// <summary>
/// One ability's upgrade button: its look and title, a segmented level bar, the level ("level N" or "MAX") and
/// the next level's price ("---" when there is none); greyed while the coins do not cover the price.
/// </summary>
public class AbilityUpgradeView : ButtonView
{
    public Sprite? bgSprite;

    public Sprite? inactiveBgSprite;

    public Image? bg;

    public Image? fg;

    public Text? titleContainer;

    public Text? currentLevelText;

    public Text? costContainer;

    public ProgressBarWithDelimiters? progressBar;

    /// <summary>
    /// Read at click time, so the container can bind the button after Awake has subscribed.
    /// </summary>
    public int abilityId;

    /// <summary>Raised with <see cref="abilityId"/> on every click.</summary>
    public event Action<int> OnTryUpgradeEvent = static _ => { };

    public void ConnectTo(int id) => abilityId = id;

    /// <summary>
    /// Null settings leave the look as it was, while the bar, level and price still update.
    /// </summary>
    public void Setup(AbilityUISettings? settings, int cost, int currentLevel, int maxLevel)
    {
        if (settings is not null)
        {
            if (bg.IsAlive())
            {
                bg.sprite = settings.BgSprite;
                bg.color = settings.BgColor;
            }

            if (fg.IsAlive())
            {
                fg.sprite = settings.FgSprite;
                fg.color = settings.FgColor;
            }

            if (titleContainer.IsAlive())
            {
                titleContainer.text = settings.Title;
            }
        }

        if (progressBar.IsAlive())
        {
            progressBar.SetMaxValue(maxLevel);
            progressBar.SetValue(currentLevel);
        }

        if (currentLevelText.IsAlive())
        {
            // With maxLevel 5, level 4 reads "level 4" and level 5 reads "MAX".
            currentLevelText.text = currentLevel == maxLevel ? "MAX" : "level " + currentLevel.ToString(CultureInfo.InvariantCulture);
        }

        if (costContainer.IsAlive())
        {
            // GetCostFor gives -1 outside the cost table; a price of 0 still shows as "0".
            costContainer.text = cost < 0 ? "---" : cost.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Writes the same background sprite as Setup, so it takes effect only when called after it;
    /// the tint stays.
    /// </summary>
    public void SetAvailability(bool value)
    {
        if (bg.IsAlive())
        {
            bg.sprite = value ? bgSprite : inactiveBgSprite;
        }

        if (progressBar.IsAlive())
        {
            progressBar.SetAvailability(value);
        }
    }

    public void SetButtonVisibility(bool b) => gameObject.SetActive(b);

    protected override void Awake()
    {
        base.Awake();
        OnClickEvent += RaiseTryUpgrade;
    }

    private void RaiseTryUpgrade() => OnTryUpgradeEvent(abilityId);
}
