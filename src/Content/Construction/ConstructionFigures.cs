using Mover;
using ProjectSpecific.Helmets;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Content;

/// <summary>
/// The construction figures: a block figure about 1.6 units tall with a pile on its back that leans as it
/// runs and a pickup area at its feet. The player's figure is a body moved by the joystick through physics;
/// a bot's figure is walked by its brain and wears its helmet at the head's anchor.
/// </summary>
public static class ConstructionFigures
{
    /// <summary>Running speed of the player's figure, units per second.</summary>
    public const float PlayerSpeed = 7f;

    /// <summary>Running speed of a bot's figure, units per second.</summary>
    public const float BotSpeed = 5.5f;

    public static ConstructionPlayerController Player()
    {
        var root = Templates.Create("Construction Player");
        var model = FigureModels.Build(Color.white, parent: root.transform);
        var controller = FigureBuilder.Player(root, Options(model, PlayerSpeed));
        Dress(controller.character, model);
        controller.input!.rigidbody!.mass = 60f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 0.8f, 0f);
        capsule.radius = 0.3f;
        capsule.height = 1.6f;
        root.AddComponent<ConstructionPlayerVibration>();
        Templates.Register(root.name, root);
        return controller;
    }

    public static ConstructionAiController Bot(ConstructionAiBrainPreset brainPreset)
    {
        var root = Templates.Create("Construction Bot");
        var model = FigureModels.Build(Color.white, parent: root.transform);
        var controller = FigureBuilder.Bot(root, brainPreset, Options(model, BotSpeed));
        Dress(controller.character, model);
        var dresser = root.AddComponent<HelmetDresser>();
        dresser.spawnPoint = model.HelmetAnchor;
        controller.dresser = dresser;
        Templates.Register(root.name, root);
        return controller;
    }

    /// <summary>
    /// The driver who runs on foot in the race once the car has lost every detail, asleep under the car until
    /// then: a figure with its pile and a trigger body but no body of its own, carried by the car's.
    /// </summary>
    public static ConstructionGameCharacter Runner(Transform car)
    {
        var root = new GameObject("Runner");
        root.transform.SetParent(car, false);
        var model = FigureModels.Build(Color.white, parent: root.transform);
        var options = Options(model, PlayerSpeed);
        var character = FigureBuilder.Character(root, options);
        Dress(character, model);
        FigureBuilder.Body(root, options.BodySize, trigger: true);

        // It wakes mid-race, where animations made ahead would all cost that one frame: it makes them as it needs them.
        if (character.stack.stackView is StackView { addAnimatior: VerticalAddAnimator hops, removeAnimatior: RemoveAnimator squashes })
        {
            hops.preparedHops = 0;
            squashes.preparedSquashes = 0;
        }

        root.AddComponent<PlayerLegomanMover>().animator = root.GetComponent<Animator>();
        root.SetActive(false);
        return character;
    }

    /// <summary>A figure at a speed whose pile hangs at the model's back and leans a little as it runs.</summary>
    private static FigureOptions Options(FigureModel model, float speed) => new()
    {
        Speed = speed,
        HitsObstacles = true,
        Pile = new PileOptions
        {
            Parent = model.StackAnchor,

            // A hair more than a block, so that the seams between the blocks of a pile show.
            ItemHeight = BrickModels.BlockHeight + 0.012f,
            TiltAngle = 18f,
            TiltSpeed = speed,
        },
    };

    /// <summary>Gives the figure the model's renderers to colour and the model its stride.</summary>
    private static void Dress(ConstructionGameCharacter character, FigureModel model)
    {
        var view = character.legoView!;
        view.genetalMeshRenderers = [.. model.GeneralRenderers];
        view.tshirtMeshRenderers = [.. model.ShirtRenderers];
        model.Root.AddComponent<FigureStride>().animator = character.GetComponent<Animator>();
    }
}
