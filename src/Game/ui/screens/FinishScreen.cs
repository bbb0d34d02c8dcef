using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Scripts.UIOstrev;

/// <summary>
/// The screen shown after the finale. For now only the type stands here, with the show events every screen
/// has, so that the race can wait for it; the finish flow gives it its standings and rewards.
/// </summary>
public class FinishScreen : ScreenView
{
}
