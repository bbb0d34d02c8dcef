using ProjectSpecific.Helmets;
using Tolvaric.SDK.SimpleCharacterMovement;
using Tolvaric.SDK.SimpleCharacterMovement.Adapter;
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
        var character = Character(root, PlayerSpeed, out _);
        var controller = root.AddComponent<ConstructionPlayerController>();
        var input = root.AddComponent<ConstructionPlayerInput>();
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        body.mass = 60f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 0.8f, 0f);
        capsule.radius = 0.3f;
        capsule.height = 1.6f;

        controller.character = character;
        controller.input = input;
        controller.Character = character;
        input.controller = controller;
        input.rigidbody = body;
        root.AddComponent<ConstructionPlayerVibration>();
        Templates.Register(root.name, root);
        return controller;
    }

    public static ConstructionAiController Bot(ConstructionAiBrainPreset brainPreset)
    {
        var root = Templates.Create("Construction Bot");
        var character = Character(root, BotSpeed, out var model);

        // Walked by its transform: a trigger, so it neither shoves nor is shoved.
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, 0.8f, 0f);
        box.size = new Vector3(0.6f, 1.6f, 0.5f);

        var controller = root.AddComponent<ConstructionAiController>();
        var brain = root.AddComponent<ConstructionAiBrain>();
        brain.controller = controller;
        brain.preset = brainPreset;
        brain.enabled = false;
        controller.brain = brain;
        controller.character = character;
        controller.Character = character;

        var dresser = root.AddComponent<HelmetDresser>();
        dresser.spawnPoint = model.HelmetAnchor;
        controller.dresser = dresser;
        Templates.Register(root.name, root);
        return controller;
    }

    private static ConstructionGameCharacter Character(GameObject root, float speed, out FigureModel model)
    {
        model = FigureModels.Build(Color.white, parent: root.transform);
        var character = root.AddComponent<ConstructionGameCharacter>();
        var view = root.AddComponent<LegoMenView>();
        view.genetalMeshRenderers = [.. model.GeneralRenderers];
        view.tshirtMeshRenderers = [.. model.ShirtRenderers];
        character.legoView = view;

        var animator = root.AddComponent<Animator>();
        model.Root.AddComponent<FigureStride>().animator = animator;

        var movementPreset = DataAsset.CreateInstance<SimpleCharacterMovementPreset>();
        movementPreset.speed = speed;
        var movement = root.AddComponent<SimpleCharacterMovement>();
        movement.preset = movementPreset;
        movement.view = root.AddComponent<SimpleCharacterMovementView>();
        movement.view.animator = animator;
        var adapter = root.AddComponent<SimpleCharacterMovementAdapter>();
        adapter.movement = movement;
        character.movement = adapter;

        var stack = root.AddComponent<StackFeature>();
        stack.preset = DataAsset.CreateInstance<StackFeaturePreset>();

        // A hair more than a block, so that the seams between the blocks of a pile show.
        stack.preset.itemHeight = BrickModels.BlockHeight + 0.012f;
        stack.stackHolder = root.AddComponent<StackHolder>();
        var pile = new GameObject("Pile");
        pile.transform.SetParent(model.StackAnchor, false);
        var stackView = pile.AddComponent<StackView>();
        stackView.stack = stack;
        stackView.addAnimatior = pile.AddComponent<VerticalAddAnimator>();
        stackView.removeAnimatior = pile.AddComponent<RemoveAnimator>();
        stack.stackView = stackView;
        character.stack = stack;

        var tilt = root.AddComponent<StackTilt>();
        tilt.stackTransform = pile.transform;
        tilt.maxAngle = 18f;
        tilt.maxSpeed = speed;
        tilt.updateDalay = 0.5f;

        var pickup = new GameObject("Pickup");
        pickup.transform.SetParent(root.transform, false);
        var area = pickup.AddComponent<BoxCollider>();
        area.isTrigger = true;
        area.center = new Vector3(0f, 0.3f, 0f);
        area.size = new Vector3(0.9f, 0.6f, 0.9f);
        pickup.AddComponent<StackTrigger>().stackFeature = stack;

        root.AddComponent<LegoMenObstacleTrigger>().chracter = character;
        return character;
    }
}
