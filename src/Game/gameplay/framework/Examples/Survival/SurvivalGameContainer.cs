/*
 * Adds each frame's time to the survival state and shows what remains. Initialisation narrows the
 * base's mode and state to the survival types and zeroes the time; if either is not of that type,
 * Update returns early and neither clock nor text moves.
 */
using System.Globalization;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Survival;

/// <summary>Counts down the time left to survive; nothing ends the mode when it runs out.</summary>
public class SurvivalGameContainer : BasicGameContainer
{
    public Text? text;

    public SurvivalGameState? survivalGameState;

    public SurvivalGameMode? survivalGameMode;

    protected override void OnInit()
    {
        base.OnInit();
        survivalGameMode = gameMode as SurvivalGameMode;
        survivalGameState = gameState as SurvivalGameState;
        if (survivalGameState.IsAlive())
        {
            survivalGameState.survivedTime = 0f;
        }
    }

    protected override void Update()
    {
        if (!survivalGameState.IsAlive() || !survivalGameMode.IsAlive())
        {
            return;
        }

        survivalGameState.survivedTime += Time.deltaTime;
        if (text.IsAlive())
        {
            // Clamped at zero: with 30 seconds to survive and 31 elapsed the text shows 0.00,
            // while the elapsed time keeps growing.
            float left = MathF.Max(survivalGameMode.timeToSurvive - survivalGameState.survivedTime, 0f);
            text.text = "Осталось выжить " + left.ToString("n2", CultureInfo.InvariantCulture) + "с";
        }
    }
}
