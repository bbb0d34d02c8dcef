using System.Collections;
using Tolvaric.ShopTool.Main.Additional;
using Tolvaric.ShopTool.Main.Data;
using Tolvaric.ShopTool.Main.PanelTool;
using TolvaricLab.Extensions;
using TolvaricLab.UIBuilder.AddOns.Button;

namespace Tolvaric.ShopTool.Main.ShopButtons;

/// <summary>
/// Unlocks a random locked item of the shown panel after a roulette of highlights. The roulette stays on the
/// panel it started on and the button takes no presses while it runs.
/// </summary>
public class BuyRandomShopButton : ButtonView
{
    /// <summary>The pause between two highlights of the roulette, in scaled time.</summary>
    public const float StepDelay = 0.3f;

    public Shop? shop;
    public Text? sign;
    public Image? imageBG;
    public Image? currencyImage;
    public ShopButtonData? shopButtonsData;
    public bool isClickable = true;

    private bool rolling;

    /// <summary>Whether a roulette is running.</summary>
    public bool IsRolling => rolling;

    public void TurnOnButton()
    {
        SetLook(shopButtonsData?.ActiveIcon, "random");
        isClickable = true;
    }

    public void TurnOffButton()
    {
        SetLook(shopButtonsData?.DisabledIcon, "all owned");
        isClickable = false;
    }

    protected override void OnInit()
    {
        OnClickEvent += Press;
        if (shop.IsAlive() && shop.GetShopView is { } view)
        {
            view.OnPanelSelected += ShowPanel;
        }
    }

    protected override void OnDisable()
    {
        // The roulette stops with the button; a stopped one must not leave the button dead.
        if (rolling)
        {
            rolling = false;
            isClickable = true;
        }

        base.OnDisable();
    }

    private void ShowPanel(ShopPanel panel)
    {
        // A roulette keeps the button dead until it ends, whichever tab is shown.
        if (!rolling && panel.HasLocked())
        {
            TurnOnButton();
        }
    }

    private void Press()
    {
        if (!isClickable || rolling || !shop.IsAlive() || shop.GetShopView?.GetCurrentPanel() is not { } panel)
        {
            return;
        }

        if (!panel.HasLocked())
        {
            TurnOffButton();
            return;
        }

        StartCoroutine(Roulette(panel));
    }

    private IEnumerator Roulette(ShopPanel panel)
    {
        rolling = true;
        isClickable = false;
        var items = panel.GetItems;
        int steps = Random.Range(10, 20);
        ShopItem? last = null;
        for (int step = 0; step <= steps; step++)
        {
            // An item bought or tapped while the roulette waits may have taken the last locked one.
            if (!panel.HasLocked())
            {
                break;
            }

            ShopItem drawn;
            do
            {
                drawn = items.RandomElement();
            }
            while (!drawn.IsAlive() || drawn.GetState != ItemState.Locked);

            last = drawn;
            shop!.HighLightItem(drawn, panel);
            yield return new WaitForSeconds(StepDelay);
        }

        rolling = false;
        isClickable = true;
        if (last.IsAlive() && last.GetState == ItemState.Locked)
        {
            last.UnlockItem();
        }
    }

    private void SetLook(Sprite? background, string text) => ButtonLook.Set(imageBG, sign, background, text);
}
