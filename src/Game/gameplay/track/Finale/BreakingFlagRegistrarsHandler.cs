using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.UI;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;
using TolvaricSDK.EntityBuilderFeature.Animations;

/// <summary>
/// The finale's row of flags. Each broken flag costs the player's car about a third of its details and raises the
/// coin multiplier; when the car cannot pay, or the multiplier reaches 4, the race's coins are multiplied and the
/// finish screen comes up.
/// </summary>
public class BreakingFlagRegistrarsHandler : ScriptBehaviour
{
    /// <summary>The multiplier at which the row is over.</summary>
    public const int FullMultiplier = 4;

    public List<BreakingFlagRegistrar> registrars = new();

    /// <summary>The finish trampoline whose flight the row ends.</summary>
    public FinishTrampline? trampline;

    public int multiplier = 1;

    // The race's own coins, as they were at the first settlement, and the multiplier last settled: a later
    // settlement adds only the multiplier's rise on these, never on a count that was multiplied already.
    private int? raceCoins;
    private int settledMultiplier = 1;

    public int Multiplier => multiplier;

    /// <summary>One flag broken by the player's car.</summary>
    public void OnBreakFlag(RacingPlayerController controller)
    {
        var builder = controller.IsAlive() ? controller.CarBuilder : null;
        int total = builder.IsAlive() ? builder.GetDetailsCount() : 0;
        int active = builder.IsAlive() ? builder.GetActiveDetailsCount() : 0;
        int cost = (int)((total / 3) * 0.9f);
        if (active > cost)
        {
            multiplier++;
            builder!.RemoveDetails(cost, null, AnimationType.preset1);
            if (multiplier < FullMultiplier)
            {
                return;
            }

            SettleCoins();
            ShowFinishScreen(FinishScreenShowType.AllFlagsBroken);
            return;
        }

        SettleCoins();
        if (trampline.IsAlive() && trampline.animation is { } flight)
        {
            // The car stops where it is; the flight's own end hands the body back to physics.
            flight.Kill();
        }

        ShowFinishScreen(FinishScreenShowType.FlagIsNotBroken);
    }

    protected override void Awake()
    {
        foreach (var registrar in registrars)
        {
            if (registrar.IsAlive())
            {
                registrar.OnBreak += OnBreakFlag;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var registrar in registrars)
        {
            if (registrar.IsAlive())
            {
                registrar.OnBreak -= OnBreakFlag;
            }
        }
    }

    private void SettleCoins()
    {
        int coins = raceCoins ??= DataSystem.CollectedCoins.Value;
        DataSystem.CurrentCoins.Value += coins * (multiplier - settledMultiplier);
        DataSystem.CollectedCoins.Value = multiplier * coins;
        settledMultiplier = multiplier;
    }

    private void ShowFinishScreen(FinishScreenShowType type)
    {
        var screen = UIManager.I.IsAlive() ? UIManager.I.GetWindow<FinishScreen>() : null;
        if (!screen.IsAlive())
        {
            Debug.LogError("FinishScreen not found", this);
            return;
        }

        screen.Show(type);
    }
}
