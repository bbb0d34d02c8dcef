using Tolvaric.Quendor;
using Tolvaric.SDK.GameplayFramework.Core.Game;
using Tolvaric.SDK.SimpleCharacterMovement.Adapter;
using Tolvaric.SDK.StackFeature;

/// <summary>
/// A participant's figure in the construction stage: its pile, its movement, its look and its car. In the race
/// it serves again as the driver on foot of a car that lost every detail.
/// </summary>
public class ConstructionGameCharacter : GameCharacter
{
    public StackFeature stack = null!;

    public SimpleCharacterMovementAdapter movement = null!;

    public LegoMenView? legoView;

    public ConstructionCarController? car;

    /// <summary>Raised, when someone listens, when the figure on foot runs into a track obstacle.</summary>
    public event Action? OnCollideObstacle;

    public ConstructionCarController? Car => car;

    public Vector3 CarPosition => car.IsAlive() ? car.transform.position : Vector3.Zero;

    public void SetCar(ConstructionCarController? newCar) => car = newCar;

    public void SetColorType(StackColorType colorType) => stack.ColorType = colorType;

    public void SetMaterial(Material? general, Material? tshirt)
    {
        if (legoView.IsAlive())
        {
            legoView.SetMaterial(general, tshirt);
        }
    }

    public void CollideObstacle() => OnCollideObstacle?.Invoke();
}
