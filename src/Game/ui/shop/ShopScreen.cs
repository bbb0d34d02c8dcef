using Tolvaric.Brakkel.Data;
using Tolvaric.Ostrevin.UI.UIElements;
using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>
/// The car shop's screen over the line-up: the wrench counter, the way out, the swipe area and arrows, and the
/// car's name with buy (at its price) or select. The shop drives the buttons for the car on show; the screen
/// keeps the counter and, on every change of the wrenches, greys the buy button below <see cref="skinCost"/>.
/// </summary>
public class ShopScreen : ScreenView
{
    /// <summary>The screen the view's width is laid out for, height over width.</summary>
    private const float ReferenceAspect = 1.7777778f;

    public Joystick? joy;

    /// <summary>The wrenches.</summary>
    public Counter? counter;

    public ButtonView? exitButton;

    public ButtonView? nextButton;

    public ButtonView? backButton;

    public ButtonView? buyButton;

    /// <summary>The greyed buy button, inside the buy button's object.</summary>
    public GameObject? inactiveBuyButton;

    public ButtonView? changeButton;

    /// <summary>Shown in place of an inactive change button.</summary>
    public GameObject? changedButton;

    public GameObject? lockImage;

    public Text? skinNameText;

    public Text? skinNameShadow;

    public Text? buyButtonPriceText;

    public Text? inactiveBuyButtonPriceText;

    public int addCashValue;

    /// <summary>The wrenches below which the buy button is greyed whatever the car.</summary>
    public int skinCost;

    /// <summary>The frame the shop camera's picture fills.</summary>
    public RectTransform? viewContainer;

    private readonly ButtonClickBinding exitClick = new();
    private readonly ButtonClickBinding changeClick = new();
    private Action<int, int>? onWrenchesChanged;

    public Joystick? Joy => joy;

    public ButtonView? NextButton => nextButton;

    public ButtonView? BackButton => backButton;

    public ButtonView? BuyButton => buyButton;

    public ButtonView? ChangeButton => changeButton;

    public int SkinCost => skinCost;

    public override void TestShow() => ScreenFlow.ShowSolo<ShopScreen>();

    /// <summary>The buy button takes touches and its greyed face hides, or the other way round.</summary>
    public void SetBuyButtonActive(bool active)
    {
        if (inactiveBuyButton.IsAlive())
        {
            inactiveBuyButton.SetActive(!active);
        }

        if (buyButton.IsAlive() && buyButton.CG.IsAlive())
        {
            buyButton.CG.blocksRaycasts = active;
        }
    }

    public void SetChangeButtonActive(bool active)
    {
        if (changedButton.IsAlive())
        {
            changedButton.SetActive(!active);
        }

        if (changeButton.IsAlive() && changeButton.CG.IsAlive())
        {
            changeButton.CG.blocksRaycasts = active;
        }
    }

    public void SetLockActive(bool active)
    {
        if (lockImage.IsAlive())
        {
            lockImage.SetActive(active);
        }
    }

    public void SetSkinName(string name)
    {
        SetText(skinNameText, name);
        SetText(skinNameShadow, name);
    }

    public void SetPrice(int value)
    {
        string price = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetText(buyButtonPriceText, price);
        SetText(inactiveBuyButtonPriceText, price);
    }

    protected override void OnInit()
    {
        onWrenchesChanged ??= OnWrenchesChanged;
        DataSystem.Wrenches.AddListener(onWrenchesChanged, true);
        exitClick.Bind(exitButton, ScreenFlow.LeaveShop);
        changeClick.Bind(changeButton, ScreenFlow.LeaveShop);
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        if (viewContainer.IsAlive() && Screen.width > 0)
        {
            float width = ((float)Screen.height / Screen.width / ReferenceAspect * 1920f * 0.71f) - 200f;
            viewContainer.sizeDelta = new Vector2(width, viewContainer.sizeDelta.Y);
        }
    }

    protected override void OnDestroy()
    {
        exitClick.Drop();
        changeClick.Drop();
        if (onWrenchesChanged is not null)
        {
            DataSystem.Wrenches.RemoveListener(onWrenchesChanged);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text.IsAlive())
        {
            text.text = value;
        }
    }

    private void OnWrenchesChanged(int previous, int current)
    {
        if (counter.IsAlive())
        {
            counter.SetValue(current);
        }

        SetBuyButtonActive(current >= skinCost);
    }
}
