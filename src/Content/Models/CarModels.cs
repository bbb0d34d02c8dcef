namespace Brakkel.Content;

/// <summary>
/// Builds the six car bodies out of studded bricks: a compact, a pickup, a sports car, a van, a buggy and a
/// truck, one per skin index. Every detail is its own object under the car's "Details" object, in build
/// order from the ground up, named "NN Role Shape" (so a copy of a car can be read back with
/// <see cref="Read"/>). Only <see cref="CarDetailRole.Paint"/> details take the owner's colour.
/// </summary>
public static class CarModels
{
    /// <summary>How many car shapes there are; skins run from 0 to this less one.</summary>
    public const int SkinCount = 6;

    /// <summary>The name of the object every detail hangs under.</summary>
    public const string DetailsName = "Details";

    public const string DriverSeatName = "DriverSeat";

    public const string HelmetPointName = "HelmetPoint";

    public const string TyreName = "Tyre";

    /// <summary>The shape name of each skin, index for index.</summary>
    public static IReadOnlyList<string> Styles => CarLayouts.Styles;

    /// <summary>
    /// Builds car <paramref name="skin"/> with its body work in <paramref name="paint"/>, every detail shown.
    /// An unknown skin is reported and skin 0 built in its place.
    /// </summary>
    /// <param name="parent">Where the car goes; null makes a scene root, or a template when <paramref name="template"/> is set.</param>
    public static CarModel Build(int skin, Color paint, Transform? parent = null, bool template = false)
    {
        if (skin < 0 || skin >= SkinCount)
        {
            Debug.LogError($"There is no car skin {skin}; building skin 0 instead.");
            skin = 0;
        }

        var layout = CarLayouts.Create(skin);
        var cache = ModelCache.Current;
        var root = ModelNodes.Root($"Car{skin} {layout.Style}", parent, template);
        var container = ModelNodes.Child(DetailsName, root.transform).transform;

        // Lowest first; parts of one height keep the order they were laid out in.
        var parts = layout.Parts.OrderBy(p => p.Position.Y).ToList();
        var details = new List<Transform>(parts.Count);
        var roles = new List<CarDetailRole>(parts.Count);
        var wheels = new List<Transform>();
        var painted = new List<MeshRenderer>();
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            string shape = part.IsWheel ? "Wheel" : part.Mesh!.name;
            var detail = ModelNodes.Child(FormattableString.Invariant($"{i:00} {part.Role} {shape}"), container, part.Position);
            if (part.IsWheel)
            {
                var tyre = ModelNodes.Shape(TyreName, detail.transform, cache.Tyre(part.WheelRadius, part.WheelWidth), cache.Solid(ModelPalette.Tyre), new Vector3(0f, part.WheelRadius, 0f));
                ModelNodes.Shape("Hub", tyre.transform, cache.Axle(part.WheelRadius * 0.55f, part.WheelWidth + 0.04f), cache.Solid(ModelPalette.Hub), Vector3.Zero);
                wheels.Add(tyre.transform);
            }
            else
            {
                detail.transform.localRotation = Quaternion.Euler(0f, part.Yaw, 0f);
                var renderer = ModelNodes.Dress(detail, part.Mesh!, RoleMaterial(part.Role, paint));
                if (part.Role == CarDetailRole.Paint)
                {
                    painted.Add(renderer);
                }
            }

            details.Add(detail.transform);
            roles.Add(part.Role);
        }

        var seat = ModelNodes.Child(DriverSeatName, root.transform, layout.Seat).transform;
        var helmet = ModelNodes.Child(HelmetPointName, root.transform, layout.Seat + FigureModels.SeatedHeadOffset).transform;
        return new CarModel(root, skin, container, details, roles, wheels, painted, seat, helmet, DetailBounds(root.transform, container));
    }

    /// <summary>
    /// Reads a car back from its objects, for a copy made from a car template. Logs an error and answers
    /// null when the object is not a built car.
    /// </summary>
    public static CarModel? Read(GameObject root)
    {
        var container = root.transform.Find(DetailsName);
        var seat = root.transform.Find(DriverSeatName);
        var helmet = root.transform.Find(HelmetPointName);
        if (container is null || seat is null || helmet is null)
        {
            Debug.LogError($"{root.name} is not a built car: it lacks its {DetailsName}, {DriverSeatName} or {HelmetPointName} object.", root);
            return null;
        }

        var details = new List<Transform>(container.childCount);
        var roles = new List<CarDetailRole>(container.childCount);
        var wheels = new List<Transform>();
        var painted = new List<MeshRenderer>();
        for (int i = 0; i < container.childCount; i++)
        {
            var detail = container.GetChild(i);
            string[] words = detail.name.Split(' ');
            if (words.Length < 2 || !Enum.TryParse(words[1], out CarDetailRole role))
            {
                Debug.LogError($"Car detail '{detail.name}' of {root.name} does not name its role.", root);
                return null;
            }

            if (detail.Find(TyreName) is { } tyre)
            {
                wheels.Add(tyre);
            }

            if (role == CarDetailRole.Paint && detail.GetComponent<MeshRenderer>() is { } renderer)
            {
                painted.Add(renderer);
            }

            details.Add(detail);
            roles.Add(role);
        }

        int skin = root.name.Length > 3 && root.name.StartsWith("Car", StringComparison.Ordinal) && char.IsAsciiDigit(root.name[3]) ? root.name[3] - '0' : -1;
        return new CarModel(root, skin, container, details, roles, wheels, painted, seat, helmet, DetailBounds(root.transform, container));
    }

    /// <summary>Gives the car's body work another colour; the neutral details keep theirs.</summary>
    public static void Paint(CarModel car, Color paint)
    {
        var material = ModelCache.Current.Solid(paint);
        foreach (var renderer in car.PaintedRenderers)
        {
            if (renderer.IsAlive())
            {
                renderer.sharedMaterial = material;
            }
        }
    }

    /// <summary>Shows the first <paramref name="count"/> details and hides the rest, at once.</summary>
    public static void ShowDetails(CarModel car, int count)
    {
        for (int i = 0; i < car.Details.Count; i++)
        {
            car.Details[i].gameObject.SetActive(i < count);
        }
    }

    /// <summary>The material a detail of a role gets when the body work is <paramref name="paint"/>.</summary>
    public static Material RoleMaterial(CarDetailRole role, Color paint)
    {
        var cache = ModelCache.Current;
        return role switch
        {
            CarDetailRole.Paint => cache.Solid(paint),
            CarDetailRole.Trim => cache.Solid(ModelPalette.Trim),
            CarDetailRole.Dark => cache.Solid(ModelPalette.Seat),
            CarDetailRole.Steel => cache.Solid(ModelPalette.Chassis),
            CarDetailRole.Glass => cache.Glass(ModelPalette.Glass),
            CarDetailRole.HeadLamp => cache.Solid(ModelPalette.HeadLamp),
            _ => cache.Solid(ModelPalette.TailLamp),
        };
    }

    /// <summary>The box around every mesh under the container, in the root's own space, hidden details included.</summary>
    private static Bounds DetailBounds(Transform root, Transform container)
    {
        var toRoot = root.worldToLocalMatrix;
        bool any = false;
        var min = Vector3.Zero;
        var max = Vector3.Zero;
        foreach (var filter in container.GetComponentsInChildren<MeshFilter>(true))
        {
            if (filter.sharedMesh is not { } mesh)
            {
                continue;
            }

            var local = mesh.bounds;
            var m = filter.transform.localToWorldMatrix * toRoot;
            for (int corner = 0; corner < 8; corner++)
            {
                var p = new Vector3(
                    (corner & 1) == 0 ? local.min.X : local.max.X,
                    (corner & 2) == 0 ? local.min.Y : local.max.Y,
                    (corner & 4) == 0 ? local.min.Z : local.max.Z);
                p = Vector3.Transform(p, m);
                min = any ? Vector3.Min(min, p) : p;
                max = any ? Vector3.Max(max, p) : p;
                any = true;
            }
        }

        var bounds = default(Bounds);
        bounds.SetMinMax(min, max);
        return bounds;
    }
}
