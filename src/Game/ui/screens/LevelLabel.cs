using Tolvaric.SDK.LevelsDistribution.Data;
using Tolvaric.SDK.Systems;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>The "Level N" line the main and craft screens show.</summary>
internal static class LevelLabel
{
    public const string Prefix = "Level ";

    public static string For(int number) => Prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The level being played, or none without a level manager or a current level.</summary>
    public static LevelData? CurrentLevel()
    {
        var levels = LevelManager.I;
        return levels.IsAlive() ? levels.current : null;
    }
}
