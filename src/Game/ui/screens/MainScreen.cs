using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>
/// The screen shown between levels. For now only the type stands here so that the boot can show it; the
/// screen flow gives it its level and wrench texts and its buttons.
/// </summary>
public class MainScreen : ScreenView
{
}
