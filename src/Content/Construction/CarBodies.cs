using ConstructionMode;
using entityBuilderFeature.Runtime.Scripts.Tags;
using Tolvaric.Quendor;
using TolvaricSDK.EntityBuilderFeature;
using TolvaricSDK.EntityBuilderFeature.Adapters;
using TolvaricSDK.EntityBuilderFeature.Animations;
using TolvaricSDK.EntityBuilderFeature.Core;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace Brakkel.Content;

/// <summary>
/// The six car bodies, one per skin: studded bricks laid out as a car in layers, listed bottom-up (the chassis
/// plate first, then the wheels, then each layer from the back to the front), with a seat and a driver who
/// stays hidden while the car is built.
/// </summary>
public static class CarBodies
{
    /// <summary>The width of one stud of a car brick.</summary>
    public const float Pitch = 0.25f;

    private const float BrickHeight = Pitch * 1.2f;
    private const float Cell = Pitch * 2f;

    /// <summary>One body plan: layers of rows (back to front) of cells (left to right); see <see cref="Build"/> for the letters.</summary>
    private sealed record Plan(string Name, float WheelRadius, string[][] Layers);

    /// <summary>
    /// P paint, W white, G glass, L headlight, R tail light, D dark, S the seat, '.' nothing. Equal letters one
    /// behind the other in a column join into one longer brick, two cells at most.
    /// </summary>
    private static readonly Plan[] Plans =
    [
        new("Buggy", 0.3f,
        [
            ["RPR", "PPP", "PPP", "PPP", "PPP", "LPL"],
            ["PPP", "PSP", "P.P", "PPP", "WWW", "..."],
            ["D.D", "...", "...", "GGG", "...", "..."],
            ["PPP", "...", "...", "...", "...", "..."],
        ]),
        new("Hatch", 0.28f,
        [
            ["RPR", "PPP", "PPP", "PPP", "PPP", "LPL"],
            ["PPP", "PPP", "PSP", "P.P", "PPP", "PPP"],
            ["GPG", "G.G", "G.G", "GGG", "...", "..."],
            ["PPP", "PPP", "PPP", "PPP", "...", "..."],
        ]),
        new("Pickup", 0.3f,
        [
            ["RPR", "PPP", "PPP", "PPP", "PPP", "LPL"],
            ["PPP", "P.P", "P.P", "PSP", "PPP", "PPP"],
            ["...", "...", "...", "G.G", "GGG", "..."],
            ["...", "...", "...", "WWW", "WWW", "..."],
        ]),
        new("Racer", 0.27f,
        [
            ["DDD", "PPP", "PPP", "PPP", "PPP", "LDL"],
            ["PPP", "PPP", "PSP", "GGG", "PPP", "PPP"],
            ["W.W", "...", "...", "...", "...", "..."],
            ["PPP", "...", "...", "...", "...", "..."],
        ]),
        new("Van", 0.28f,
        [
            ["RPR", "PPP", "PPP", "PPP", "PPP", "LPL"],
            ["PPP", "PPP", "PPP", "PPP", "PSP", "PPP"],
            ["PPP", "GPG", "GPG", "PPP", "G.G", "GGG"],
            ["PPP", "PPP", "PPP", "PPP", "PPP", "PPP"],
        ]),
        new("Monster", 0.38f,
        [
            ["DPD", "PPP", "PPP", "PPP", "PPP", "DPD"],
            ["PPP", "PSP", "P.P", "PPP", "PPP", "LWL"],
            ["D.D", "...", "GGG", "GGG", "...", "..."],
            ["...", "...", "PPP", "PPP", "...", "..."],
        ]),
    ];

    /// <summary>The body templates in skin order.</summary>
    public static CarSkins Build(ConstrucionColorDataConfig figureColours)
    {
        var looks = new Looks();
        var skins = DataAsset.CreateInstance<CarSkins>();
        skins.name = "CarSkins";
        foreach (var plan in Plans)
        {
            skins.skins.Add(Body(plan, looks, figureColours));
        }

        return skins;
    }

    /// <summary>The number of details of each body, in skin order.</summary>
    public static int[] DetailCounts(CarSkins skins)
    {
        ArgumentNullException.ThrowIfNull(skins);
        var counts = new int[skins.skins.Count];
        for (int i = 0; i < counts.Length; i++)
        {
            counts[i] = skins.skins[i].builder.GetDetailsCount();
        }

        return counts;
    }

    private static CarCharacter Body(Plan plan, Looks looks, ConstrucionColorDataConfig figureColours)
    {
        var root = Templates.Create("Car " + plan.Name);
        var character = root.AddComponent<CarCharacter>();
        var feature = root.AddComponent<EntityBuilderFeature>();
        var view = root.AddComponent<EntityBuilderAnimator>();
        view.presets = looks.Timing;
        view.pushPower = 120f;
        feature.view = view;
        feature.builderTag = root.AddComponent<EntityBuilderTag>();
        feature.builderSettings = looks.Cushion;
        var adapter = root.AddComponent<EntityBuilderAdapter>();
        adapter.builderFeature = feature;
        var paint = root.AddComponent<BrickPaint>();
        character.builder = adapter;
        character.colorSystem = paint;

        var details = feature.builderObject.details;
        float rideHeight = plan.WheelRadius + 0.04f;
        int rows = plan.Layers[0].Length;
        float length = rows * Cell;
        Detail(root, details, "Chassis", looks.ChassisMesh, new Vector3(0f, rideHeight, 0f), looks.Chassis);

        var wheel = looks.Wheel(plan.WheelRadius);
        var hub = looks.Hub(plan.WheelRadius);
        float track = (1.5f * Cell) + 0.13f;
        foreach (float z in (float[])[-length * 0.32f, length * 0.32f])
        {
            foreach (float x in (float[])[-track, track])
            {
                var tyre = Detail(root, details, "Wheel", wheel, new Vector3(x, plan.WheelRadius, z), looks.Tyre);
                tyre.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
                var cap = new GameObject("Hub");
                cap.transform.SetParent(tyre.transform, false);
                cap.transform.localPosition = new Vector3(0f, x > 0f ? -0.12f : 0.12f, 0f);
                cap.AddComponent<MeshFilter>().sharedMesh = hub;
                cap.AddComponent<MeshRenderer>().sharedMaterial = looks.White;
                character.wells!.Add(tyre.AddComponent<Animator>());
            }
        }

        Vector3 seat = new(0f, rideHeight + BrickHeight, 0f);
        for (int layer = 0; layer < plan.Layers.Length; layer++)
        {
            float y = rideHeight + (Pitch * 0.2f) + (BrickHeight * 0.5f) + (layer * BrickHeight);
            var map = plan.Layers[layer];
            for (int column = 0; column < 3; column++)
            {
                float x = (column - 1) * Cell;
                for (int row = 0; row < rows;)
                {
                    char letter = map[row][column];
                    if (letter == '.')
                    {
                        row++;
                        continue;
                    }

                    int span = row + 1 < rows && map[row + 1][column] == letter && letter != 'S' ? 2 : 1;
                    float z = ((row + (span * 0.5f)) * Cell) - (length * 0.5f);
                    var renderer = Detail(root, details, letter.ToString(), span == 2 ? looks.Long : looks.Short, new Vector3(x, y, z), looks.For(letter)).GetComponent<MeshRenderer>()!;
                    if (letter == 'P')
                    {
                        paint.painted.Add(renderer);
                    }
                    else if (letter == 'S')
                    {
                        seat = new Vector3(x, y + (BrickHeight * 0.5f), z);
                    }

                    row += span;
                }
            }
        }

        character.manInsideCar = Driver(root, seat, figureColours);
        Templates.Register(root.name, root);
        return character;
    }

    private static GameObject Detail(GameObject root, List<EntityBuilderDetail> details, string name, Mesh mesh, Vector3 position, Material material)
    {
        var go = new GameObject($"Detail {details.Count} {name}");
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = position;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        details.Add(new EntityBuilderDetail(go.transform));
        return go;
    }

    /// <summary>A small seated figure on the seat, dressed in its participant's colour when the car is coloured.</summary>
    private static ManInsideCarColorSeter Driver(GameObject root, Vector3 seat, ConstrucionColorDataConfig figureColours)
    {
        var driver = new GameObject("Driver");
        driver.transform.SetParent(root.transform, false);
        driver.transform.localPosition = seat;
        var view = driver.AddComponent<LegoMenView>();
        view.genetalMeshRenderers = [Part(driver, "Legs", new Vector3(0f, 0.1f, 0.14f), new Vector3(0.4f, 0.2f, 0.34f))];
        view.tshirtMeshRenderers = [Part(driver, "Body", new Vector3(0f, 0.4f, -0.04f), new Vector3(0.46f, 0.46f, 0.28f))];
        Part(driver, "Head", new Vector3(0f, 0.8f, -0.04f), new Vector3(0.28f, 0.28f, 0.28f)).sharedMaterial =
            new Material(Shader.Standard) { name = "Skin", color = BrickPalette.Skin };
        var setter = driver.AddComponent<ManInsideCarColorSeter>();
        setter.view = view;
        setter.legoMenColorData = figureColours;
        return setter;
    }

    private static SkinnedMeshRenderer Part(GameObject parent, string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        var renderer = go.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMesh = PrimitiveMeshes.Box(size);
        return renderer;
    }

    /// <summary>The meshes, materials and presets every body shares.</summary>
    private sealed class Looks
    {
        public Mesh Short { get; } = PrimitiveMeshes.StuddedBrick(2, 2, Pitch, 1.2f, 10);

        public Mesh Long { get; } = PrimitiveMeshes.StuddedBrick(2, 4, Pitch, 1.2f, 10);

        /// <summary>A flat plate of the car's whole footprint, studs up: the first detail, on which the rest is built.</summary>
        public Mesh ChassisMesh { get; } = PrimitiveMeshes.StuddedBrick(6, 12, Pitch, 0.4f, 8);

        public Material Paint { get; } = Make("Unpainted", new Color(0.85f, 0.86f, 0.88f));

        public Material White { get; } = Make("White", new Color(0.96f, 0.96f, 0.97f));

        public Material Glass { get; } = Make("Glass", new Color(0.68f, 0.88f, 1f));

        public Material Headlight { get; } = Make("Headlight", new Color(1f, 0.9f, 0.45f));

        public Material TailLight { get; } = Make("Tail light", new Color(0.92f, 0.2f, 0.2f));

        public Material Dark { get; } = Make("Dark", new Color(0.26f, 0.28f, 0.32f));

        public Material Chassis { get; } = Make("Chassis", new Color(0.55f, 0.58f, 0.62f));

        public Material Tyre { get; } = Make("Tyre", new Color(0.13f, 0.14f, 0.16f));

        public EntityBuilderAnimatorPresets Timing { get; } = DataAsset.CreateInstance<EntityBuilderAnimatorPresets>();

        public EntityBuilderFeaturePreset Cushion { get; } = DataAsset.CreateInstance<EntityBuilderFeaturePreset>();

        private readonly Dictionary<float, Mesh> wheels = new();
        private readonly Dictionary<float, Mesh> hubs = new();

        public Mesh Wheel(float radius) => Cached(wheels, radius, r => PrimitiveMeshes.Cylinder(r, 0.22f, 18));

        public Mesh Hub(float radius) => Cached(hubs, radius, r => PrimitiveMeshes.Cylinder(r * 0.5f, 0.02f, 12));

        public Material For(char letter) => letter switch
        {
            'W' => White,
            'G' => Glass,
            'L' => Headlight,
            'R' => TailLight,
            'D' or 'S' => Dark,
            _ => Paint,
        };

        private static Mesh Cached(Dictionary<float, Mesh> cache, float radius, Func<float, Mesh> make)
        {
            if (!cache.TryGetValue(radius, out var mesh))
            {
                mesh = make(radius);
                cache[radius] = mesh;
            }

            return mesh;
        }

        private static Material Make(string name, Color color) => new(Shader.Standard) { name = name, color = color };
    }
}
