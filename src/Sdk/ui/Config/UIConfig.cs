namespace TolvaricLab.UIBuilder.Config;

/// <summary>The UI's names, camera, canvas and scaler settings and default animators, applied at authoring time.</summary>
public class UIConfig : DataAsset
{
    public NamesConfig Names = new();

    public CameraConfig Camera = new();

    public CanvasConfig Canvas = new();

    public CanvasScalerConfig CanvasScaler = new();

    public AnimationConfig Animation = new();

    public AddOnsConfig AddOns = new();

    /// <summary>The index of the layer named by <see cref="NamesConfig.uiLayer"/> (-1 when no layer has that name).</summary>
    public int Layer => LayerMask.NameToLayer(Names.uiLayer);
}
