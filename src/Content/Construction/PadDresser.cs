using Tolvaric.Quendor;

namespace Brakkel.Content;

/// <summary>Lays a car's unloading pad in its participant's colour once the car has one.</summary>
public sealed class PadDresser : ScriptBehaviour
{
    public ConstructionCarController? car;

    public Vector2 size = new(2f, 3f);

    protected override void Start()
    {
        if (car.IsAlive() && car.color is { } color)
        {
            ArenaModels.UnloadPad(ConstructionColours.OfId(color.id), size, transform);
        }
    }
}
