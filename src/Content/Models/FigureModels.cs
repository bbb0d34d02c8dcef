namespace Brakkel.Content;

/// <summary>
/// Builds the block figures (legs, hips, a tapered torso, arms with hands, a round head with a face) and
/// their helmets, and sets their simple poses: standing, running and sitting at a car's seat. A figure is
/// about <see cref="Height"/> tall, its root at its feet, facing +z.
/// </summary>
public static class FigureModels
{
    /// <summary>The height of the hip joint the legs turn about.</summary>
    public const float HipHeight = 0.6f;

    /// <summary>The height of the shoulder joint the arms turn about.</summary>
    public const float ShoulderHeight = 1.17f;

    /// <summary>The height of the head's centre.</summary>
    public const float HeadCenterHeight = 1.41f;

    /// <summary>From the feet to the top of the head's stud.</summary>
    public const float Height = 1.61f;

    /// <summary>How many helmet shapes there are.</summary>
    public const int HelmetVariants = 4;

    public const string StackAnchorName = "StackAnchor";
    public const string HandsAnchorName = "HandsAnchor";
    public const string HelmetAnchorName = "HelmetAnchor";

    /// <summary>From the hip joint to the head's centre: where a seated figure's helmet is, seen from its seat.</summary>
    public static readonly Vector3 SeatedHeadOffset = new(0f, HeadCenterHeight - HipHeight, 0f);

    /// <summary>Where the lowest block of a carried pile has its underside, in the figure's own space.</summary>
    public static readonly Vector3 StackAnchorPosition = new(0f, 0.7f, -0.42f);

    private const float ArmTilt = 7f;

    /// <summary>
    /// A figure in <paramref name="general"/> (legs, hips, arms) with a shirt in <paramref name="shirt"/>
    /// (the general colour when not given); skin-coloured head and hands.
    /// </summary>
    public static FigureModel Build(Color general, Color? shirt = null, Transform? parent = null, bool template = false)
    {
        var cache = ModelCache.Current;
        var main = cache.Solid(general);
        var shirtMaterial = cache.Solid(shirt ?? general);
        var skin = cache.Solid(BrickPalette.Skin);
        var root = ModelNodes.Root("Figure", parent, template);
        var t = root.transform;

        var legMesh = cache.Box(new Vector3(-0.115f, -HipHeight, -0.135f), new Vector3(0.115f, 0f, 0.135f));
        var legLeft = ModelNodes.SkinnedShape("Leg L", t, legMesh, main, new Vector3(-0.125f, HipHeight, 0f));
        var legRight = ModelNodes.SkinnedShape("Leg R", t, legMesh, main, new Vector3(0.125f, HipHeight, 0f));
        var hips = ModelNodes.SkinnedShape("Hips", t, cache.Box(new Vector3(-0.25f, -0.04f, -0.135f), new Vector3(0.25f, 0.08f, 0.135f)), main, new Vector3(0f, HipHeight, 0f));

        var torsoMesh = cache.GetMesh("Torso", static () =>
        {
            var b = new MeshBuilder();
            b.TaperedBox(new Vector2(0.52f, 0.28f), new Vector2(0.4f, 0.25f), 0f, 0.54f);
            return b.Build("Torso");
        });
        var body = ModelNodes.SkinnedShape("Body", t, torsoMesh, shirtMaterial, new Vector3(0f, 0.68f, 0f));

        var armMesh = cache.Box(new Vector3(-0.07f, -0.47f, -0.075f), new Vector3(0.07f, 0.03f, 0.075f));
        var handMesh = cache.Cylinder(0.055f, 0.1f, 12);
        var armLeft = ModelNodes.SkinnedShape("Arm L", t, armMesh, main, new Vector3(-0.27f, ShoulderHeight, 0f));
        var armRight = ModelNodes.SkinnedShape("Arm R", t, armMesh, main, new Vector3(0.27f, ShoulderHeight, 0f));
        ModelNodes.Shape("Hand", armLeft.transform, handMesh, skin, new Vector3(0f, -0.57f, 0f));
        ModelNodes.Shape("Hand", armRight.transform, handMesh, skin, new Vector3(0f, -0.57f, 0f));

        ModelNodes.Shape("Neck", t, cache.Cylinder(0.075f, 0.06f, 12), skin, new Vector3(0f, 1.21f, 0f));
        var headMesh = cache.GetMesh("Head", static () =>
        {
            var b = new MeshBuilder();
            b.Cylinder(Vector3.Zero, 0.16f, -0.15f, 0.15f, 20);
            b.Cylinder(Vector3.Zero, 0.085f, 0.15f, 0.2f, 14);
            return b.Build("Head");
        });
        var head = ModelNodes.Shape("Head", t, headMesh, skin, new Vector3(0f, HeadCenterHeight, 0f));
        var eye = cache.Box(new Vector3(-0.022f, -0.035f, -0.01f), new Vector3(0.022f, 0.035f, 0.01f));
        var dark = cache.Solid(ModelPalette.Eye);
        ModelNodes.Shape("Eye L", head.transform, eye, dark, new Vector3(-0.06f, 0.03f, 0.157f));
        ModelNodes.Shape("Eye R", head.transform, eye, dark, new Vector3(0.06f, 0.03f, 0.157f));
        ModelNodes.Shape("Mouth", head.transform, cache.Box(new Vector3(-0.05f, -0.009f, -0.01f), new Vector3(0.05f, 0.009f, 0.01f)), dark, new Vector3(0f, -0.06f, 0.157f));

        var helmetAnchor = ModelNodes.Child(HelmetAnchorName, head.transform).transform;
        var stackAnchor = ModelNodes.Child(StackAnchorName, t, StackAnchorPosition).transform;
        var handsAnchor = ModelNodes.Child(HandsAnchorName, t, new Vector3(0f, 0.75f, 0.32f)).transform;

        var figure = new FigureModel(
            root,
            body.transform,
            head.transform,
            legLeft.transform,
            legRight.transform,
            armLeft.transform,
            armRight.transform,
            stackAnchor,
            handsAnchor,
            helmetAnchor,
            [legLeft, legRight, hips, armLeft, armRight],
            [body]);
        Stand(figure);
        return figure;
    }

    /// <summary>Reads a figure back from its objects (a copy of a figure template); null and an error line when it is not one.</summary>
    public static FigureModel? Read(GameObject root)
    {
        var t = root.transform;
        var body = t.Find("Body");
        var head = t.Find("Head");
        var legLeft = t.Find("Leg L");
        var legRight = t.Find("Leg R");
        var armLeft = t.Find("Arm L");
        var armRight = t.Find("Arm R");
        var hips = t.Find("Hips");
        var stack = t.Find(StackAnchorName);
        var hands = t.Find(HandsAnchorName);
        var helmet = head?.Find(HelmetAnchorName);
        if (body is null || head is null || legLeft is null || legRight is null || armLeft is null || armRight is null || hips is null || stack is null || hands is null || helmet is null)
        {
            Debug.LogError($"{root.name} is not a built figure: a limb or an anchor is missing.", root);
            return null;
        }

        var general = new List<SkinnedMeshRenderer>();
        foreach (var part in (Transform[])[legLeft, legRight, hips, armLeft, armRight])
        {
            if (part.GetComponent<SkinnedMeshRenderer>() is { } r)
            {
                general.Add(r);
            }
        }

        var shirt = body.GetComponent<SkinnedMeshRenderer>() is { } s ? new[] { s } : [];
        return new FigureModel(root, body, head, legLeft, legRight, armLeft, armRight, stack, hands, helmet, general, shirt);
    }

    /// <summary>Arms at the sides, legs straight.</summary>
    public static void Stand(FigureModel figure) => Run(figure, 0f);

    /// <summary>
    /// A running stride: the left leg and right arm swing forward by <paramref name="swing"/> degrees (negative
    /// swings them back), the other pair the other way. A script calls it every frame with a sine of time.
    /// </summary>
    public static void Run(FigureModel figure, float swing)
    {
        figure.LegLeft.localRotation = Quaternion.Euler(-swing, 0f, 0f);
        figure.LegRight.localRotation = Quaternion.Euler(swing, 0f, 0f);
        figure.ArmLeft.localRotation = Quaternion.Euler(swing, 0f, -ArmTilt);
        figure.ArmRight.localRotation = Quaternion.Euler(-swing, 0f, ArmTilt);
    }

    /// <summary>Legs straight out in front, arms reaching forward (to a steering wheel, or round a pile).</summary>
    public static void Sit(FigureModel figure)
    {
        figure.LegLeft.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        figure.LegRight.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        figure.ArmLeft.localRotation = Quaternion.Euler(-65f, 0f, 0f);
        figure.ArmRight.localRotation = Quaternion.Euler(-65f, 0f, 0f);
    }

    /// <summary>Seats a figure at a car's seat: its hip joint on the seat point, facing the car's front, sitting.</summary>
    public static void SeatIn(FigureModel figure, Transform seat)
    {
        figure.Root.transform.SetParent(seat, false);
        figure.Root.transform.SetLocalPositionAndRotation(new Vector3(0f, -HipHeight, 0f), Quaternion.Identity);
        Sit(figure);
    }

    /// <summary>
    /// A helmet whose origin is the centre of the head it sits on (put it under a figure's helmet anchor or
    /// a car's helmet point): 0 a full-face racing helmet with a visor and a stripe, 1 an open helmet with a
    /// peak, 2 a studded block helmet, 3 a racing helmet with a crest. An unknown variant is reported and
    /// variant 0 built.
    /// </summary>
    public static GameObject Helmet(int variant, Color color, Transform? parent = null, bool template = false)
    {
        if (variant < 0 || variant >= HelmetVariants)
        {
            Debug.LogError($"There is no helmet variant {variant}; building variant 0 instead.");
            variant = 0;
        }

        var cache = ModelCache.Current;
        var shell = cache.Solid(color);
        var trim = cache.Solid(ModelPalette.Trim);
        var visor = cache.Glass(ModelPalette.Visor);
        var root = ModelNodes.Root("Helmet " + variant, parent, template);
        var t = root.transform;
        switch (variant)
        {
            case 1:
                ModelNodes.Shape("Band", t, cache.Cylinder(0.185f, 0.1f, 20), shell, new Vector3(0f, 0.07f, 0f));
                ModelNodes.Shape("Dome", t, cache.Sphere(), shell, new Vector3(0f, 0.17f, 0f)).transform.localScale = new Vector3(0.37f, 0.2f, 0.37f);
                ModelNodes.Shape("Peak", t, cache.Box(new Vector3(-0.15f, 0f, 0f), new Vector3(0.15f, 0.025f, 0.13f)), shell, new Vector3(0f, 0.07f, 0.12f));
                break;
            case 2:
                ModelNodes.Shape("Block", t, cache.Brick(2, 2, 2), shell, new Vector3(0f, 0.07f, 0f));
                ModelNodes.Shape("Strap", t, cache.Box(new Vector3(-0.17f, -0.2f, -0.02f), new Vector3(0.17f, 0f, 0.02f)), trim, new Vector3(0f, 0.07f, 0f));
                break;
            default:
                ModelNodes.Shape("Shell", t, cache.Sphere(), shell, new Vector3(0f, 0.03f, -0.01f)).transform.localScale = new Vector3(0.47f, 0.45f, 0.47f);
                ModelNodes.Shape("Visor", t, cache.Box(new Vector3(-0.15f, -0.05f, -0.04f), new Vector3(0.15f, 0.05f, 0.04f)), visor, new Vector3(0f, 0.03f, 0.19f));
                if (variant == 3)
                {
                    ModelNodes.Shape("Crest", t, cache.Box(new Vector3(-0.03f, 0f, -0.2f), new Vector3(0.03f, 0.1f, 0.16f)), trim, new Vector3(0f, 0.22f, 0f));
                }
                else
                {
                    ModelNodes.Shape("Stripe", t, cache.Box(new Vector3(-0.04f, -0.02f, -0.2f), new Vector3(0.04f, 0.02f, 0.2f)), trim, new Vector3(0f, 0.25f, 0f));
                }

                break;
        }

        return root;
    }
}
