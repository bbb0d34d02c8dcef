using ProjectSpecific.Helmets;
using Tolvaric.Quendor;
using Tolvaric.SDK.GameplayFramework.Core;
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;

/// <summary>A bot's controller in the construction stage: its brain walks its figure from block to block and back to its car.</summary>
public class ConstructionAiController : ControllerBase
{
    public ConstructionAiBrain brain = null!;

    public ConstructionGameCharacter character = null!;

    public HelmetDresser? dresser;

    /// <summary>The brain starts thinking.</summary>
    public override void EnableInput()
    {
        if (brain.IsAlive())
        {
            brain.enabled = true;
        }
    }

    public void SetCarTransform(Transform? carTransform) => brain.SetCarTransform(carTransform);

    public void SetSpawner(SpawnerAdapter? spawner) => brain.SetSpawner(spawner);

    public void SetColorType(StackColorType colorType)
    {
        brain.SetColorType((ItemSpawnerColorType)colorType);
        character.SetColorType(colorType);
    }

    public void SetMaterial(Material? general, Material? tshirt) => character.SetMaterial(general, tshirt);

    public void SetCar(ConstructionCarController car) => character.SetCar(car);
}
