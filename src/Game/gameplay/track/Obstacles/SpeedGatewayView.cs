using System.Globalization;

namespace LevelBuilder.Gateway;

/// <summary>A speed gate's panel: the material of its pattern and its multiplier as text.</summary>
public class SpeedGatewayView : ViewBase<SpeedViewSettings>
{
    /// <summary>One material per pattern.</summary>
    public Material[] materials = [];

    public MeshRenderer? meshRenderer;

    public TextMesh? textMesh;

    public override void Setup(int pattern, SpeedViewSettings? settings)
    {
        if (!meshRenderer.IsAlive() || !textMesh.IsAlive())
        {
            Debug.LogError("SpeedGatewayView is missing its mesh renderer or text", this);
            return;
        }

        if (materials is not null && pattern >= 0 && pattern < materials.Length)
        {
            meshRenderer.sharedMaterial = materials[pattern];
        }

        if (settings is not null)
        {
            textMesh.text = string.Format(CultureInfo.InvariantCulture, "{0:0.0}x", settings.SpeedMul);
        }
    }
}
