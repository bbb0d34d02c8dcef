using Tolvaric.Brakkel.Shop;
using Tolvaric.Quendor;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;

/// <summary>
/// The player's controller in the construction stage: the joystick drives its figure, each block taken is
/// felt, the colour is withdrawn from the arena once the pile holds more than the car still needs, and a car
/// picked in the shop replaces the body being built.
/// </summary>
public class ConstructionPlayerController : ControllerBase
{
    public ConstructionGameCharacter character = null!;

    public ConstructionPlayerInput? input;

    public SpawnerAdapter? spawner;

    private StackFeature? listenedStack;
    private ShopSystem? listenedShop;

    public override void EnableInput()
    {
        if (input.IsAlive())
        {
            input.enabled = true;
        }
    }

    public void SetColorType(StackColorType colorType) => character.SetColorType(colorType);

    public void SetJoystick(Joystick? joystick)
    {
        if (input.IsAlive())
        {
            input.SetJoystick(joystick);
        }
    }

    public void SetMaterial(Material? general, Material? tshirt) => character.SetMaterial(general, tshirt);

    public void SetSpawner(SpawnerAdapter? newSpawner) => spawner = newSpawner;

    public void SetCar(ConstructionCarController car) => character.SetCar(car);

    /// <summary>Takes the colour's blocks out of play: no more of them, and those lying out turn grey.</summary>
    public void DeactivateBlocksOnFiled()
    {
        if (!spawner.IsAlive() || !character.IsAlive() || !character.stack.IsAlive())
        {
            return;
        }

        var color = (ItemSpawnerColorType)character.stack.ColorType;
        spawner.RemoveItemPrefab(color);
        spawner.DisableItemsOfColor(color);
    }

    protected override void OnEnable()
    {
        if (character.IsAlive() && character.stack.IsAlive())
        {
            listenedStack = character.stack;
            listenedStack.OnItemAdded += OnItemAdded;
        }

        if (ShopSystem.I.IsAlive())
        {
            listenedShop = ShopSystem.I;
            listenedShop.OnChangeCarSkin += OnChangeCarSkin;
        }
    }

    protected override void OnDisable()
    {
        if (listenedStack is not null)
        {
            listenedStack.OnItemAdded -= OnItemAdded;
            listenedStack = null;
        }

        if (listenedShop.IsAlive())
        {
            listenedShop.OnChangeCarSkin -= OnChangeCarSkin;
        }

        listenedShop = null;
    }

    protected override void OnDestroy() => DeactivateBlocksOnFiled();

    private void OnItemAdded(int count)
    {
        Haptics.Play(HapticPulse.Selection);
        var car = character.Car;
        if (car.IsAlive() && count > car.preset.blocksCount - car.nBlocks)
        {
            DeactivateBlocksOnFiled();
        }
    }

    private void OnChangeCarSkin(CarSkinType skin)
    {
        var session = GameManager.I.IsAlive() && GameManager.I.dependencyManager.IsAlive() ? GameManager.I.dependencyManager.sessionState : null;
        var entity = session.IsAlive() ? session.GetPlayerWithController(this) : null;
        if (entity.IsAlive())
        {
            entity.state.carSkinType = skin;
        }

        if (character.Car.IsAlive())
        {
            character.Car.SetCharacter(skin);
        }
    }
}
