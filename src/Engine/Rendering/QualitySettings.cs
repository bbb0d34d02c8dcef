namespace Brakkel.Engine;

/// <summary>Drawing quality for the current run: how far sun shadows reach and how eagerly detail levels drop.</summary>
public static class QualitySettings
{
    private static RenderSettingsState State => RenderRegistry.Current.Settings;

    /// <summary>Shadows are drawn up to this distance from the camera; 0 turns them off.</summary>
    public static float shadowDistance
    {
        get => State.ShadowDistance;
        set => State.ShadowDistance = MathF.Max(0f, value);
    }

    /// <summary>Multiplies the screen height objects seem to have when a detail level is chosen.</summary>
    public static float lodBias
    {
        get => State.LodBias;
        set => State.LodBias = MathF.Max(0.01f, value);
    }
}
