using Tolvaric.Quendor;

namespace Brakkel.Content;

/// <summary>Tints a car's unloading pad in a light shade of its participant's colour once the car has one.</summary>
public sealed class PadTint : ScriptBehaviour
{
    public ConstructionCarController? car;

    public MeshRenderer? pad;

    protected override void Start()
    {
        if (car.IsAlive() && pad.IsAlive() && car.color is { } color)
        {
            pad.sharedMaterial = new Material(Shader.Standard)
            {
                name = "Unloading pad",
                color = Color.Lerp(ConstructionColours.OfId(color.id), Color.white, car.isPlayerCar ? 0.35f : 0.7f),
            };
        }
    }
}
