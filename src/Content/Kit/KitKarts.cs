using Brakkel.Kit;
using Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

namespace Brakkel.Content;

/// <summary>
/// The four karts (red, blue, yellow, green), copies of one kart dressed in their own skins (<see cref="KitKartSkins"/>,
/// in that order): a 1.0 × 0.5 body over four raycast springs, a blob shadow, and everything the kit puts on a car.
/// The tuning below is the one the race is built on, and the skins leave it alone.
/// </summary>
public static class KitKarts
{
    public const float Mass = 10f;
    public const float RestLength = 0.2f;
    public const float Spring = 1000f;
    public const float Damper = 60f;
    public const float MaxSpeed = 5f;
    public const float YawRate = 90f;
    public const float WheelRadius = 0.09f;

    /// <summary>Where a wheel group sits above the road while the kart rests on its springs.</summary>
    public const float GroupHeight = 0.1f;

    /// <summary>The skid rays' length: from a wheel group down past the road.</summary>
    public const float SkidRay = 0.15f;

    /// <summary>The springs' height above the road at rest: the rest length less the sag under the kart's weight.</summary>
    public const float RideHeight = 0.175f;

    /// <summary>The ray origins, across and along the kart, front pair first.</summary>
    public static readonly Vector2[] Corners = [new(-0.22f, 0.38f), new(0.22f, 0.38f), new(-0.22f, -0.38f), new(0.22f, -0.38f)];

    /// <summary>The undressed kart's template name.</summary>
    public const string BaseName = "Kart";

    public static readonly (string Name, Color Colour)[] Colours =
    [
        ("Red", new Color(0.92f, 0.2f, 0.18f)),
        ("Blue", new Color(0.2f, 0.45f, 0.95f)),
        ("Yellow", new Color(1f, 0.8f, 0.12f)),
        ("Green", new Color(0.25f, 0.78f, 0.3f)),
    ];

    /// <summary>The karts' lists for the four slots: slot p's list starts with colour p, so the grid shows them all.</summary>
    public static InventoryCar Inventory()
    {
        var karts = new GameObject[Colours.Length];
        for (int i = 0; i < karts.Length; i++)
        {
            karts[i] = Template(Colours[i].Name, Colours[i].Colour);
        }

        var inventory = DataAsset.CreateInstance<InventoryCar>();
        for (int slot = 0; slot < KitRaceManager.Slots; slot++)
        {
            var item = new ItemCar();
            for (int i = 0; i < karts.Length; i++)
            {
                item.Cars.Add(karts[(slot + i) % karts.Length]);
            }

            inventory.inventoryItem.Add(item);
        }

        return inventory;
    }

    /// <summary>
    /// One kart's template, built once a run: a copy of the undressed kart in the skin of the colour's place in
    /// <see cref="Colours"/> (a name not there wears the rounded one).
    /// </summary>
    public static GameObject Template(string colourName, Color colour)
    {
        string name = "Kart " + colourName;
        if (Templates.TryGet(name, out var existing))
        {
            return existing;
        }

        var kart = CopyTemplate(BaseTemplate(), name);
        int look = Math.Max(0, Array.FindIndex(Colours, c => c.Name == colourName));
        kart.GetComponentInChildren<CarView>(true)!.ChangeSkin(KitKartSkins.Skin(look, colour));
        return Templates.Register(name, kart);
    }

    /// <summary>The kart every coloured one is copied from: built whole, with empty skin slots.</summary>
    public static GameObject BaseTemplate()
    {
        if (Templates.TryGet(BaseName, out var existing))
        {
            return existing;
        }

        var root = Templates.Create(BaseName);
        Build(root);
        return Templates.Register(BaseName, root);
    }

    /// <summary>
    /// Puts a kart together on <paramref name="root"/> (a template, or a live object for a test). Its body, spoiler and
    /// wheels stay empty until a skin is put on its <see cref="CarView"/>.
    /// </summary>
    public static CarController Build(GameObject root)
    {
        root.tag = "Car";
        root.layer = PhysicsLayers.KitCar;
        var body = root.AddComponent<Rigidbody>();
        body.mass = Mass;
        body.angularDrag = 0.05f;
        root.AddComponent<AudioSource>().loop = true;

        var car = root.AddComponent<CarController>();
        Tune(car);
        car.rb = body;
        car.audio_ = root.GetComponent<AudioSource>();

        var back = root.AddComponent<BoxCollider>();
        back.center = new Vector3(0f, 0.2f, -0.05f);
        back.size = new Vector3(0.46f, 0.16f, 0.8f);
        car.ColliderCarOnBack = back;

        var bodyCollider = KitSetup.Child(root, "BodyCollider", Vector3.Zero);
        var box = bodyCollider.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.12f, 0f);
        box.size = new Vector3(0.5f, 0.12f, 0.8f);
        car.BodyCollider = bodyCollider;
        car.Capsule_Front = Bumper(root, "Capsule_Front", 0.38f);
        car.Capsule_Rear = Bumper(root, "Capsule_Rear", -0.38f);

        car.RayCastWheels = new GameObject?[4];
        car.Wheel_X_Rotate = new GameObject?[4];
        car.Wheel_Z_Rotate = new GameObject?[4];
        for (int i = 0; i < 4; i++)
        {
            Wheel(root, car, i);
        }

        var force = KitSetup.Child(root, "t_ApplyForce", new Vector3(0f, car.com.Y, 0f));
        car.t_ApplyForce = force.transform;
        car.Grp_BodyPlusBlobShadow = Shell(root, car);
        car.camTarget = KitSetup.Child(root, "CamTarget", new Vector3(0f, 0.3f, 0f));
        var pivot = KitSetup.Child(root, "PivotCarSelection", new Vector3(0f, 0f, 0f));
        pivot.AddComponent<pivotCarSelection>();
        car.pivotCarSelection = pivot.transform;

        car.objSkid_Sound = Sound(root, "a_Skid");
        car.obj_CarImpact_Sound = Sound(root, "a_Impact");
        car.RespawnCloud = Cloud();

        var sensors = KitSetup.Child(root, "Grp_Sensors", Vector3.Zero);
        var front = KitSetup.Child(sensors, "Front_Ray_SlowCar", new Vector3(0f, GroupHeight - RideHeight, 0.42f));
        var slow = KitSetup.Child(front, "SlowDown", new Vector3(0f, 0.12f, 0.1f)).AddComponent<SlowDownCar>();
        slow.refObj = slow.transform;
        slow.myLayer = 1 << PhysicsLayers.KitCar;

        var follower = root.AddComponent<KitPathFollower>();
        follower.target = KitSetup.Child(root, "PathTarget", Vector3.Zero).transform;
        car.carPathFollow = follower;

        var ai = root.AddComponent<KitAiDriver>();
        ai.Target = KitSetup.Child(follower.target.gameObject, "Target", Vector3.Zero);
        ai.enabled = false;

        root.AddComponent<impact>();
        var skid = root.AddComponent<Vko_Skid>();
        skid.ObjTrail = Trail();

        // The marks lie just over the road: a group's height less the ray's reach, lifted a few millimetres.
        skid.OffsetYPosition = SkidRay - GroupHeight + 0.006f;
        root.AddComponent<KitUpsideDownDetector>();
        var starter = root.AddComponent<BrakkelPlayerController>();
        starter.isAutoStart = true;
        starter.controller = car;
        return car;
    }

    /// <summary>The driving values as built.</summary>
    public static void Tune(CarController car)
    {
        car.myLayerMask = 1 << PhysicsLayers.KitRoad;
        car.restLength = RestLength;
        car.dis = RestLength;
        car.springConstant = Spring;
        car.damperConstant = Damper;
        car.MaxSpeed = MaxSpeed;
        car.eulerAngleVelocity = new Vector3(0f, YawRate, 0f);
        car.curveRotation = AnimationCurve.Linear(0f, 0.3f, 1f, 1f);
        car.curveAcceleration = AnimationCurve.Linear(0f, 0.4f, 1f, 1f);
        car.curve_01 = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        car.SpringHeight = SkidRay;
        car.com = new Vector3(0f, -0.05f, 0f);

        // The wheel visuals' centres sit a wheel radius above the road: the placement subtracts 0.03.
        car.offsetWheelFront = WheelRadius + 0.03f;
        car.offsetWheelRear = WheelRadius + 0.03f;
    }

    private static GameObject Bumper(GameObject root, string name, float z)
    {
        var go = KitSetup.Child(root, name, new Vector3(0f, 0.13f, z));
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.direction = 0;
        capsule.radius = 0.08f;
        capsule.height = 0.5f;
        return go;
    }

    private static void Wheel(GameObject root, CarController car, int i)
    {
        var corner = Corners[i];
        string side = (i < 2 ? "F" : "R") + (corner.X < 0f ? "L" : "R");
        car.RayCastWheels[i] = KitSetup.Child(root, "Ray " + side, new Vector3(corner.X, 0f, corner.Y));
        var group = KitSetup.Child(root, "Grp_Wheel " + side, new Vector3(corner.X, GroupHeight - RideHeight, corner.Y));
        var visual = KitSetup.Child(group, "Wheel_X " + side, new Vector3(0f, WheelRadius - GroupHeight, 0f));
        car.Wheel_X_Rotate[i] = visual;
        var spin = KitSetup.Child(visual, "Wheel_Z " + side, Vector3.Zero);
        car.Wheel_Z_Rotate[i] = spin;

        // The tyre turns with the steering and the spin above it; a skin only swaps its mesh and slides it along the axle.
        var tyre = KitSetup.Child(spin, "Tyre", Vector3.Zero);
        tyre.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        var wheel = tyre.AddComponent<Wheel>();
        wheel.meshFilter = Skinned(tyre);
    }

    /// <summary>
    /// The body that rolls in turns, which carries the kart's <see cref="CarView"/>: the skin's body and spoiler, a
    /// seat, a driver's helmet and a blob shadow.
    /// </summary>
    private static GameObject Shell(GameObject root, CarController car)
    {
        var shell = KitSetup.Child(root, "Grp_BodyPlusBlobShadow", Vector3.Zero);
        var view = shell.AddComponent<CarView>();
        view.car = Skinned(KitSetup.Child(shell, "Body", Vector3.Zero));
        view.spoiler = Skinned(KitSetup.Child(shell, "Spoiler", Vector3.Zero));
        view.wheels = new Wheel?[car.Wheel_Z_Rotate.Length];
        for (int i = 0; i < view.wheels.Length; i++)
        {
            view.wheels[i] = car.Wheel_Z_Rotate[i]!.GetComponentInChildren<Wheel>(true);
        }

        var seat = KitSetup.Child(shell, "Seat", new Vector3(0f, 0.19f, -0.12f));
        KitSetup.Paint(seat, PrimitiveMeshes.Box(new Vector3(0.22f, 0.1f, 0.18f)), new Color(0.2f, 0.2f, 0.24f));
        var helmet = KitSetup.Child(shell, "Helmet", new Vector3(0f, 0.3f, -0.1f));
        KitSetup.Paint(helmet, PrimitiveMeshes.Sphere(0.08f, 14, 10), Color.white);
        var shadow = KitSetup.Child(shell, "BlobShadow", new Vector3(0f, 0.005f - RideHeight, 0f));
        shadow.transform.localScale = new Vector3(0.56f, 1f, 1.04f);
        KitSetup.Paint(shadow, PrimitiveMeshes.Plane(1f, 1), new Color(0f, 0f, 0f, 0.25f), transparent: true);
        return shell;
    }

    /// <summary>An empty mesh slot drawn in white, so a skin's vertex colours show as they are.</summary>
    private static MeshFilter Skinned(GameObject go)
    {
        var filter = go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Standard) { name = go.name, color = Color.white };
        return filter;
    }

    /// <summary>A template's copy, kept in the template library as a template of its own.</summary>
    private static GameObject CopyTemplate(GameObject template, string name)
    {
        var holder = Templates.Create(name + " Holder");
        var copy = Object.Instantiate(template, holder.transform);
        copy.transform.SetParent(null, false);
        Object.DestroyImmediate(holder);
        copy.name = name;
        return copy;
    }

    private static AudioSource Sound(GameObject root, string name)
    {
        var source = KitSetup.Child(root, name, Vector3.Zero).AddComponent<AudioSource>();
        source.mute = name == "a_Skid";
        return source;
    }

    /// <summary>A puff left where a kart leaves for its respawn.</summary>
    private static GameObject Cloud()
    {
        if (Templates.TryGet("Kart Respawn Cloud", out var existing))
        {
            return existing;
        }

        var cloud = Templates.Create("Kart Respawn Cloud");
        KitSetup.Paint(cloud, PrimitiveMeshes.Sphere(0.45f, 12, 8), new Color(1f, 1f, 1f, 0.55f), transparent: true);
        return Templates.Register("Kart Respawn Cloud", cloud);
    }

    /// <summary>One wheel's skid mark: a dark ribbon that fades over 6 s and then removes itself.</summary>
    private static GameObject Trail()
    {
        if (Templates.TryGet("Kart Skid Trail", out var existing))
        {
            return existing;
        }

        var go = Templates.Create("Kart Skid Trail");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 6f;
        trail.autodestruct = true;
        trail.minVertexDistance = 0.1f;
        trail.startWidth = 0.09f;
        trail.endWidth = 0.09f;
        trail.startColor = new Color(0.08f, 0.08f, 0.08f, 0.9f);
        trail.endColor = new Color(0.08f, 0.08f, 0.08f, 0f);
        trail.sharedMaterial = new Material(Shader.Standard) { name = "Skid", color = Color.white, renderQueue = 3000 };
        return Templates.Register("Kart Skid Trail", go);
    }
}
