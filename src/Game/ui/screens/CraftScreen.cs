using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Scripts.UIOstrev;

/// <summary>
/// The screen shown while the cars are built. For now only the type stands here so that the construction
/// stage can show it; the screen flow gives it its level text, restart button and level-start report.
/// </summary>
public class CraftScreen : ScreenView
{
}
