using Tolvaric.SDK.SimpleCharacterMovement;
using Tolvaric.SDK.SimpleCharacterMovement.Adapter;
using Tolvaric.SDK.StackFeature;

/// <summary>
/// Assembles a figure on foot on an object the caller made (and gave its look): movement, pile with its
/// animators and lean, pickup area, and for the construction stage the player's or a bot's controls. The
/// scenes, the templates and the tests build their figures here, so that they all wire the same pieces.
/// </summary>
public static class FigureBuilder
{
    /// <summary>A pile on <paramref name="root"/>: stack, holder, view with its add and remove animators, lean and pickup area.</summary>
    public static StackFeature Pile(GameObject root, PileOptions options)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(options);
        var stack = root.AddComponent<StackFeature>();
        stack.preset = DataAsset.CreateInstance<StackFeaturePreset>();
        if (options.ItemHeight is float height)
        {
            stack.preset.itemHeight = height;
        }

        stack.stackHolder = root.AddComponent<StackHolder>();
        var pile = new GameObject("Pile");
        pile.transform.SetParent(options.Parent ?? root.transform, false);
        pile.transform.localPosition = options.Offset;
        var view = pile.AddComponent<StackView>();
        view.stack = stack;
        view.addAnimatior = pile.AddComponent<VerticalAddAnimator>();
        view.removeAnimatior = pile.AddComponent<RemoveAnimator>();
        stack.stackView = view;

        if (options.TiltAngle > 0f)
        {
            var tilt = root.AddComponent<StackTilt>();
            tilt.stackTransform = pile.transform;
            tilt.maxAngle = options.TiltAngle;
            if (options.TiltSpeed is float speed)
            {
                tilt.maxSpeed = speed;
            }

            tilt.updateDalay = options.TiltRenewal;
        }

        var pickup = new GameObject("Pickup");
        pickup.transform.SetParent(root.transform, false);
        var area = pickup.AddComponent<BoxCollider>();
        area.isTrigger = true;
        area.center = options.PickupCenter;
        area.size = options.PickupSize;
        pickup.AddComponent<StackTrigger>().stackFeature = stack;
        return stack;
    }

    /// <summary>A figure that runs and carries a pile: its character, look holder, animator, movement and pile.</summary>
    public static ConstructionGameCharacter Character(GameObject root, FigureOptions options)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(options);
        var character = root.AddComponent<ConstructionGameCharacter>();
        character.legoView = root.AddComponent<LegoMenView>();
        var animator = root.AddComponent<Animator>();

        var preset = DataAsset.CreateInstance<SimpleCharacterMovementPreset>();
        if (options.Speed is float speed)
        {
            preset.speed = speed;
        }

        var movement = root.AddComponent<SimpleCharacterMovement>();
        movement.preset = preset;
        movement.view = root.AddComponent<SimpleCharacterMovementView>();
        movement.view.animator = animator;
        var adapter = root.AddComponent<SimpleCharacterMovementAdapter>();
        adapter.movement = movement;
        character.movement = adapter;

        character.stack = Pile(root, options.Pile);
        if (options.HitsObstacles)
        {
            root.AddComponent<LegoMenObstacleTrigger>().chracter = character;
        }

        return character;
    }

    /// <summary>
    /// The player's figure: moved by the joystick through a rigid body that neither falls nor turns. The body's
    /// collider is the caller's to add.
    /// </summary>
    public static ConstructionPlayerController Player(GameObject root, FigureOptions options)
    {
        var character = Character(root, options);
        var controller = root.AddComponent<ConstructionPlayerController>();
        var input = root.AddComponent<ConstructionPlayerInput>();
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        controller.character = character;
        controller.Character = character;
        controller.input = input;
        input.controller = controller;
        input.rigidbody = body;
        return controller;
    }

    /// <summary>A bot's figure: walked by its brain (asleep until the stage starts it) and a trigger body, so that it neither shoves nor is shoved.</summary>
    public static ConstructionAiController Bot(GameObject root, ConstructionAiBrainPreset brainPreset, FigureOptions options)
    {
        var character = Character(root, options);
        Body(root, options.BodySize, trigger: true);
        var controller = root.AddComponent<ConstructionAiController>();
        var brain = root.AddComponent<ConstructionAiBrain>();
        brain.controller = controller;
        brain.preset = brainPreset;
        brain.enabled = false;
        controller.brain = brain;
        controller.character = character;
        controller.Character = character;
        return controller;
    }

    /// <summary>A box body of a size standing on the object's origin.</summary>
    public static BoxCollider Body(GameObject root, Vector3 size, bool trigger)
    {
        ArgumentNullException.ThrowIfNull(root);
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = trigger;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.size = size;
        return box;
    }

    /// <summary>An unloading area: a trigger box that empties the pile of whoever it serves into it.</summary>
    public static StackRemoverTrigger Unloader(string name, Transform? parent, Vector3 position, Vector3 center, Vector3 size)
    {
        var zone = new GameObject(name);
        zone.transform.SetParent(parent, false);
        zone.transform.localPosition = position;
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = center;
        box.size = size;
        var remover = zone.AddComponent<StackRemoverTrigger>();
        remover.preset = DataAsset.CreateInstance<StackRemoverTriggerPreset>();
        return remover;
    }
}
