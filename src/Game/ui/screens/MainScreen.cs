using System.Globalization;
using ProjectSpecific.AbilitySystem.UI;
using Tolvaric.Brakkel.Data;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>
/// The screen between levels: the level number, the stored wrenches (followed even while hidden), the way
/// into the shop and the row of upgrade buttons. Play itself starts on the first touch of the construction joystick, not on a button here.
/// </summary>
public class MainScreen : ScreenView
{
    public Text? wrenchText;

    public Text? levelText;

    public ButtonView? shopButton;

    /// <summary>Kept for the layout; it does nothing, because a button there would take the joystick's first touch.</summary>
    public ButtonView? startButton;

    public Action onStartButtonPressed = static () => { };

    /// <summary>The row of upgrade buttons at the bottom, bound by each level's ability manager.</summary>
    public AbilityContainerView? abilityButtonsContainer;

    private readonly LevelLoadSubscription levelLoads = new();
    private readonly ButtonClickBinding shopClick = new();
    private bool listensToWrenches;

    public ButtonView? ShopButton => shopButton;

    public AbilityContainerView? AbilityButtons => abilityButtonsContainer;

    /// <summary>Writes "Level " and the number, and the stored wrenches.</summary>
    public void SetLevel(int number)
    {
        if (levelText.IsAlive())
        {
            levelText.text = LevelLabel.For(number);
        }

        ShowWrenches(DataSystem.Wrenches.Value);
    }

    public override void TestShow() => ScreenFlow.ShowSolo<MainScreen>();

    protected override void OnInit()
    {
        shopClick.Bind(shopButton, ScreenFlow.EnterShop);
        DataSystem.Wrenches.OnChangedEvent += OnWrenchesChanged;
        listensToWrenches = true;
        levelLoads.Listen(OnLevelLoaded);

        // The level record is set before the UI is initialised, so the number is known already.
        ShowCurrentLevel();
    }

    protected override void OnDestroy()
    {
        levelLoads.Drop();
        if (listensToWrenches)
        {
            DataSystem.Wrenches.OnChangedEvent -= OnWrenchesChanged;
            listensToWrenches = false;
        }

        shopClick.Drop();
    }

    private void OnLevelLoaded(DependencyManager manager) => ShowCurrentLevel();

    private void ShowCurrentLevel()
    {
        if (LevelLabel.CurrentLevel() is { } level)
        {
            SetLevel(level.number);
        }
        else
        {
            ShowWrenches(DataSystem.Wrenches.Value);
        }
    }

    private void OnWrenchesChanged(int before, int after) => ShowWrenches(after);

    private void ShowWrenches(int wrenches)
    {
        if (wrenchText.IsAlive())
        {
            wrenchText.text = wrenches.ToString(CultureInfo.InvariantCulture);
        }
    }
}
