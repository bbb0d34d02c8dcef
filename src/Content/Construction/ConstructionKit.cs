using ConstructionMode;
using Tolvaric.Quendor;
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Content;

/// <summary>
/// The construction stage's templates and shared assets, built once per run on first use: a block per colour,
/// the figure colours, the six car bodies, the player's and the bots' figures and cars.
/// </summary>
public sealed class ConstructionKit
{
    private bool built;

    public Dictionary<StackColorType, SpawningItem> Blocks { get; private set; } = new();

    public ConstrucionColorDataConfig Colours { get; private set; } = null!;

    public CarSkins Skins { get; private set; } = null!;

    public ConstructionPlayerController PlayerFigure { get; private set; } = null!;

    public ConstructionAiController BotFigure { get; private set; } = null!;

    public ConstructionCarController PlayerCar { get; private set; } = null!;

    public ConstructionCarController BotCar { get; private set; } = null!;

    /// <summary>The run's kit, built on first use.</summary>
    public static ConstructionKit Current
    {
        get
        {
            var kit = RunState.Get<ConstructionKit>();
            kit.Build();
            return kit;
        }
    }

    private void Build()
    {
        if (built)
        {
            return;
        }

        built = true;
        Blocks = ConstructionBlocks.Build();
        Colours = ConstructionColours.Config(Blocks);
        Skins = CarBodies.Build(Colours);
        PlayerFigure = ConstructionFigures.Player();
        BotFigure = ConstructionFigures.Bot(DataAsset.CreateInstance<ConstructionAiBrainPreset>());

        // Each level gives the cars its own preset before they are made.
        var preset = DataAsset.CreateInstance<ConstructionCarModelPreset>();
        PlayerCar = ConstructionCars.Build("Construction Car (player)", preset);
        PlayerCar.gameObject.tag = Screens.DebugMenuLayout.PlayerCarTag;
        BotCar = ConstructionCars.Build("Construction Car", preset);
    }
}
