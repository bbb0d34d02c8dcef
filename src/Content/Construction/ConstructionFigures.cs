using ProjectSpecific.Helmets;
using Tolvaric.SDK.SimpleCharacterMovement;
using Tolvaric.SDK.SimpleCharacterMovement.Adapter;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Content;

/// <summary>
/// The construction figures: a block figure about 1.6 units tall with a pile on its back that leans as it
/// runs and a pickup area at its feet. The player's figure is a body moved by the joystick through physics;
/// a bot's figure is walked by its brain and has a helmet point on its head.
/// </summary>
public static class ConstructionFigures
{
    /// <summary>Running speed of the player's figure, units per second.</summary>
    public const float PlayerSpeed = 7f;

    /// <summary>Running speed of a bot's figure, units per second.</summary>
    public const float BotSpeed = 5.5f;

    /// <summary>Where a pile's first item sits, local to the figure.</summary>
    private static readonly Vector3 PileOrigin = new(0f, 0.66f, -0.34f);

    public static ConstructionPlayerController Player()
    {
        var root = Templates.Create("Construction Player");
        var character = Character(root, PlayerSpeed);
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
        var character = Character(root, BotSpeed);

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

        var helmetPoint = new GameObject("Helmet Point");
        helmetPoint.transform.SetParent(root.transform, false);
        helmetPoint.transform.localPosition = new Vector3(0f, 1.47f, 0f);
        var dresser = root.AddComponent<HelmetDresser>();
        dresser.spawnPoint = helmetPoint.transform;
        controller.dresser = dresser;
        Templates.Register(root.name, root);
        return controller;
    }

    private static ConstructionGameCharacter Character(GameObject root, float speed)
    {
        var character = root.AddComponent<ConstructionGameCharacter>();
        var view = root.AddComponent<LegoMenView>();
        var skin = new Material(Shader.Standard) { name = "Skin", color = BrickPalette.Skin };
        var legL = Limb(root, "Leg L", new Vector3(-0.13f, 0.6f, 0f), new Vector3(0.22f, 0.6f, 0.26f), out var legLRenderer);
        var legR = Limb(root, "Leg R", new Vector3(0.13f, 0.6f, 0f), new Vector3(0.22f, 0.6f, 0.26f), out var legRRenderer);
        var armL = Limb(root, "Arm L", new Vector3(-0.36f, 1.12f, 0f), new Vector3(0.15f, 0.54f, 0.16f), out var armLRenderer);
        var armR = Limb(root, "Arm R", new Vector3(0.36f, 1.12f, 0f), new Vector3(0.15f, 0.54f, 0.16f), out var armRRenderer);
        view.genetalMeshRenderers = [legLRenderer, legRRenderer];
        view.tshirtMeshRenderers = [Box(root, "Body", new Vector3(0f, 0.88f, 0f), new Vector3(0.54f, 0.6f, 0.32f)), armLRenderer, armRRenderer];
        Box(root, "Head", new Vector3(0f, 1.34f, 0f), new Vector3(0.32f, 0.32f, 0.32f)).sharedMaterial = skin;
        Box(root, "Hair", new Vector3(0f, 1.5f, -0.02f), new Vector3(0.34f, 0.06f, 0.34f)).sharedMaterial =
            new Material(Shader.Standard) { name = "Hair", color = new Color(0.3f, 0.2f, 0.12f) };
        character.legoView = view;

        var animator = root.AddComponent<Animator>();
        var stride = root.AddComponent<FigureStride>();
        stride.animator = animator;
        stride.legLeft = legL;
        stride.legRight = legR;
        stride.armLeft = armL;
        stride.armRight = armR;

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
        stack.preset.itemHeight = ConstructionBlocks.Height + 0.012f;
        stack.stackHolder = root.AddComponent<StackHolder>();
        var pile = new GameObject("Pile");
        pile.transform.SetParent(root.transform, false);
        pile.transform.localPosition = PileOrigin;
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

    /// <summary>A limb hanging from a pivot at its top, so that it swings from the hip or shoulder.</summary>
    private static Transform Limb(GameObject root, string name, Vector3 pivot, Vector3 size, out SkinnedMeshRenderer renderer)
    {
        var joint = new GameObject(name);
        joint.transform.SetParent(root.transform, false);
        joint.transform.localPosition = pivot;
        renderer = Box(joint, name + " Mesh", new Vector3(0f, -size.Y * 0.5f, 0f), size);
        return joint.transform;
    }

    private static SkinnedMeshRenderer Box(GameObject parent, string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        var renderer = go.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMesh = PrimitiveMeshes.Box(size);
        return renderer;
    }
}
