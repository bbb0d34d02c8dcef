using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>The screen of a lost race. For now only the type stands here so that a racing controller can show it; the screen flow gives it its claim.</summary>
public class LoseScreen : ScreenView
{
}
