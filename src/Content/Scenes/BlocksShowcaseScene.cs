using System.Collections;
using ConstructionMode;
using entityBuilderFeature.Runtime.Scripts.Tags;
using ProjectSpecific.Utility.ColorSystem.Core;
using ProjectSpecific.Utility.ColorSystem.Data;
using ProjectSpecific.Utility.ColorSystem.Data.Variant;
using ProjectSpecific.Utility.ColorSystem.Helpers;
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;
using TolvaricSDK.EntityBuilderFeature;
using TolvaricSDK.EntityBuilderFeature.Animations;
using TolvaricSDK.EntityBuilderFeature.Core;
using TolvaricSDK.EntityBuilderFeature.Presets;
using ParticipantColor = ProjectSpecific.Utility.ColorSystem.Data.ColorData;

namespace Brakkel.Content;

/// <summary>
/// A small arena that shows the construction pieces at work: spawn points filling one by one with growing
/// blocks, figures walking the arena with piles that lean as they move (the pink one picks up pink blocks),
/// the blue figure unloading its pile into its car, which gains a detail per block and now and then loses a
/// few, and the green colour withdrawn part way so that its blocks flash and turn grey.
/// Every brick is generated here: each colour's meshes are the procedural brick with its vertices tinted,
/// three levels of detail apiece.
/// </summary>
public sealed class BlocksShowcaseScene : IScene
{
    public const string SceneName = "BlocksShowcase";

    /// <summary>The width of one stud, in world units.</summary>
    private const float Pitch = 0.25f;

    /// <summary>The height of one brick (1.2 studs), which is also the spacing of a pile.</summary>
    private const float BrickHeight = Pitch * 1.2f;

    /// <summary>The construction stage's block colours, which the showcase shows as the stage does.</summary>
    private static readonly StackColorType[] Colours = ConstructionColours.All;

    private static readonly Color Tyre = new(0.16f, 0.17f, 0.2f);
    private static readonly Color Glass = new(0.72f, 0.9f, 1f);

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        SetUpWorld();
        var white = new Material(Shader.Standard) { name = "Brick" };
        var flash = new Material(Shader.Standard) { name = "Withdrawn flash", color = new Color(0.85f, 0.87f, 0.9f) };

        // One colour model of a 2x2 brick, in every colour, shared by every block: studs of 12 segments, of 6,
        // and a plain box.
        var lodTemplate = Templates.Create("LOD").AddComponent<LODContainer>();
        var (blockVariants, blockPart) = BlockVariants.Bake(
            "Showcase Block",
            [
                BrickMeshes.StuddedBrick(2, 2, Pitch, 1.2f, 12),
                BrickMeshes.StuddedBrick(2, 2, Pitch, 1.2f, 6),
                PrimitiveMeshes.Box(new Vector3(2 * Pitch, BrickHeight, 2 * Pitch)),
            ],
            white,
            lodTemplate,
            []);
        var templates = new Dictionary<StackColorType, SpawningItem>();
        foreach (var colour in (StackColorType[])[StackColorType.Pink, StackColorType.Blue, StackColorType.Green, StackColorType.Yellow])
        {
            templates[colour] = ConstructionBlocks.Block(colour, blockPart, blockVariants, lodTemplate, flash);
        }

        BlockSequence.Run(templates.Values.Select(b => b.gameObject));

        var colourConfig = FigureColours();
        var spawner = Arena(templates);

        var pink = Figure(new ParticipantColor(0, "Pink"), colourConfig, new Vector3(0f, 0f, 4.3f));
        var walker = pink.gameObject.AddComponent<Walker>();
        walker.center = new Vector3(0f, 0f, 3.7f);
        walker.radius = new Vector2(2.1f, 0.6f);
        walker.speed = 2.6f;

        var yellow = Figure(new ParticipantColor(3, "Yellow"), colourConfig, new Vector3(2.4f, 0f, 8f));
        var strider = yellow.gameObject.AddComponent<Walker>();
        strider.center = new Vector3(0f, 0f, 5.5f);
        strider.radius = new Vector2(2.5f, 2.4f);
        strider.speed = -3.4f;
        strider.phase = 2.2f;
        Load(yellow, templates[StackColorType.Yellow], 5);
        Load(pink, templates[StackColorType.Pink], 3);

        var car = Car(new Vector3(-0.8f, 0f, 1.1f), white);
        car.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        var blue = Figure(new ParticipantColor(5, "Blue"), colourConfig, new Vector3(1.35f, 0f, -0.35f));
        blue.transform.rotation = Quaternion.Euler(0f, -100f, 0f);
        var unloader = UnloadingArea(blue, new Vector3(0.75f, 0f, 0.1f));

        var director = new GameObject("Showcase Director").AddComponent<Director>();
        director.spawner = spawner;
        director.car = car;
        director.unloader = unloader;
        director.blue = blue;
        director.pink = pink;
        director.blueBlock = templates[StackColorType.Blue];
        director.standPoint = new Vector3(0.75f, 0f, 0.1f);
        director.waitPoint = new Vector3(1.35f, 0f, -0.35f);
    }

    private static void SetUpWorld()
    {
        SceneLook.Atmosphere(16f, 60f, 30f, new Color(0.55f, 0.6f, 0.68f), new Color(0.46f, 0.47f, 0.5f));

        // The colour parts switch levels by screen height as a car does; a block is far smaller than a car, so
        // the bias keeps its studs in view at this distance.
        QualitySettings.lodBias = 8f;

        SceneLook.MainCamera(new Vector3(0f, 7.0f, -6.4f), new Vector3(0f, 0.3f, 3.8f), 52f, 150f);
        SceneLook.Sun(new Vector3(55f, -30f, 0f), 0.5f);

        Solid("Floor", PrimitiveMeshes.Plane(160f, 16), BrickPalette.Floor, Vector3.Zero);
        Solid("Arena", PrimitiveMeshes.Box(new Vector3(5.6f, 0.04f, 4.2f)), new Color(0.8f, 0.92f, 0.74f), new Vector3(0f, 0.02f, 5.5f));
        Solid("Pad", PrimitiveMeshes.Box(new Vector3(1.3f, 0.04f, 1.3f)), new Color(1f, 0.93f, 0.55f), new Vector3(0.75f, 0.02f, 0.1f));
    }

    /// <summary>A copy of a procedural mesh with every vertex in one colour.</summary>
    private static Mesh Tinted(Mesh model, Color colour, string name)
    {
        var mesh = model.Copy();
        mesh.name = name;
        var colours = new Color[mesh.vertexCount];
        Array.Fill(colours, colour);
        mesh.colors = colours;
        return mesh;
    }

    private static Color ColourOf(StackColorType colour) => ConstructionColours.Of(colour);

    /// <summary>The per-colour figure materials: a shirt in the colour, trousers in a deeper shade.</summary>
    private static ConstrucionColorDataConfig FigureColours()
    {
        var config = DataAsset.CreateInstance<ConstrucionColorDataConfig>();
        foreach (var colour in Colours)
        {
            var shirt = ColourOf(colour);
            config.colorDataPreset.Add(new ConstructionMode.ColorData
            {
                colorType = colour,
                tshirtMaterial = new Material(Shader.Standard) { name = colour + " shirt", color = shirt },
                generalMaterial = new Material(Shader.Standard) { name = colour + " trousers", color = Color.Lerp(shirt, new Color(0.12f, 0.14f, 0.25f), 0.6f) },
            });
        }

        return config;
    }

    private static ItemSpawner Arena(Dictionary<StackColorType, SpawningItem> templates)
    {
        var arena = new GameObject("Arena Spawner");
        var spawner = arena.AddComponent<ItemSpawner>();
        spawner.preset = DataAsset.CreateInstance<ItemSpawnerPreset>();
        spawner.preset.delayBetweenSpawning = 2.5f;
        spawner.preset.dispersion = 2;
        spawner.view = arena.AddComponent<ItemSpawnerView>();
        spawner.view.spawnAnimator = arena.AddComponent<SpawnAnimator>();
        foreach (var template in templates.Values)
        {
            spawner.SetSpawnItemPrefab(template);
        }

        var points = new List<Transform>();
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 5; column++)
            {
                var point = new GameObject($"Spawn point {row}.{column}");
                point.transform.position = new Vector3(-1.8f + (column * 0.9f), (BrickHeight * 0.5f) + 0.04f, 4.2f + (row * 0.9f));
                points.Add(point.transform);
            }
        }

        spawner.SetSpawnPoints(points);
        return spawner;
    }

    /// <summary>A block figure with a pile on its back that leans with its speed, and a pickup area around it.</summary>
    private static StackFeature Figure(ParticipantColor colour, ConstrucionColorDataConfig config, Vector3 position)
    {
        var root = new GameObject("Figure " + colour.name);
        root.transform.position = position;
        FigureBuilder.Body(root, new Vector3(0.6f, 1.6f, 0.5f), trigger: false);

        var view = root.AddComponent<LegoMenView>();
        var skin = new Material(Shader.Standard) { name = "Skin", color = BrickPalette.Skin };
        view.genetalMeshRenderers =
        [
            Part(root, "Leg L", new Vector3(-0.13f, 0.3f, 0f), new Vector3(0.22f, 0.6f, 0.26f)),
            Part(root, "Leg R", new Vector3(0.13f, 0.3f, 0f), new Vector3(0.22f, 0.6f, 0.26f)),
        ];
        view.tshirtMeshRenderers =
        [
            Part(root, "Body", new Vector3(0f, 0.88f, 0f), new Vector3(0.54f, 0.6f, 0.32f)),
            Part(root, "Arm L", new Vector3(-0.35f, 0.86f, 0f), new Vector3(0.15f, 0.54f, 0.16f)),
            Part(root, "Arm R", new Vector3(0.35f, 0.86f, 0f), new Vector3(0.15f, 0.54f, 0.16f)),
        ];
        Part(root, "Head", new Vector3(0f, 1.34f, 0f), new Vector3(0.32f, 0.32f, 0.32f)).sharedMaterial = skin;
        var materials = LegoPlayerColorConvertor.ConvertGlobalColorData(colour, config.colorDataPreset);
        view.SetMaterial(materials?.generalMaterial, materials?.tshirtMaterial);

        var stack = FigureBuilder.Pile(root, new PileOptions
        {
            Offset = new Vector3(0f, 0.68f, -0.42f),

            // A hair more than a brick, so that the seams between the bricks of a pile show.
            ItemHeight = BrickHeight + 0.015f,
            TiltAngle = 20f,
        });
        stack.ColorType = materials?.colorType ?? StackColorType.Red;
        return stack;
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

    /// <summary>Pushes fresh blocks of a template straight onto a pile.</summary>
    private static void Load(StackFeature pile, SpawningItem template, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var block = Object.Instantiate(template, pile.transform.position + new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
            pile.Push(block.GetComponent<StackItem>());
        }
    }

    /// <summary>
    /// A blue car of 27 studded-brick details in build order: wheels, chassis, body, bumper, cabin, roof.
    /// </summary>
    private static EntityBuilderFeature Car(Vector3 position, Material material)
    {
        var root = new GameObject("Car");
        root.transform.position = position;
        var feature = root.AddComponent<EntityBuilderFeature>();
        var view = root.AddComponent<DetailView>();
        view.presets = DataAsset.CreateInstance<EntityBuilderAnimatorPresets>();
        view.presets.addDuration = 0.35f;
        view.presets.removeDuration = 0.7f;
        feature.view = view;
        feature.builderTag = root.AddComponent<EntityBuilderTag>();
        feature.builderSettings = DataAsset.CreateInstance<EntityBuilderFeaturePreset>();

        var body = BrickPalette.Blue;
        var brick2x4 = Tinted(BrickMeshes.StuddedBrick(2, 4, Pitch), body, "Car 2x4");
        var brick2x2 = Tinted(BrickMeshes.StuddedBrick(2, 2, Pitch), body, "Car 2x2");
        var bumper = Tinted(BrickMeshes.StuddedBrick(2, 2, Pitch), BrickPalette.Yellow, "Car light");
        var window = Tinted(BrickMeshes.StuddedBrick(1, 4, Pitch), Glass, "Car window");
        var wheel = Tinted(PrimitiveMeshes.Cylinder(0.27f, 0.22f, 16), Tyre, "Car wheel");
        var details = feature.builderObject.details;
        void Detail(Mesh mesh, float x, float y, float z, float roll = 0f)
        {
            var go = new GameObject("Detail " + details.Count);
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = new Vector3(x, y, z);
            go.transform.localRotation = Quaternion.Euler(0f, 0f, roll);
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            go.AddComponent<MeshRenderer>().sharedMaterial = material;
            details.Add(new EntityBuilderDetail(go.transform));
        }

        foreach (float x in (float[])[-0.72f, 0.72f])
        {
            foreach (float z in (float[])[-0.85f, 0.85f])
            {
                Detail(wheel, x, 0.27f, z, 90f);
            }
        }

        float y0 = 0.36f + (BrickHeight * 0.5f);
        foreach (float z in (float[])[-1f, 0f, 1f])
        {
            foreach (float x in (float[])[-0.5f, 0f, 0.5f])
            {
                Detail(brick2x4, x, y0, z);
            }
        }

        foreach (float z in (float[])[-1f, 0f])
        {
            foreach (float x in (float[])[-0.5f, 0f, 0.5f])
            {
                Detail(brick2x4, x, y0 + BrickHeight, z);
            }
        }

        foreach (float x in (float[])[-0.5f, 0f, 0.5f])
        {
            Detail(x == 0f ? brick2x2 : bumper, x, y0 + BrickHeight, 1.25f);
        }

        foreach (float x in (float[])[-0.625f, 0.625f])
        {
            Detail(window, x, y0 + (2 * BrickHeight), -0.6f);
        }

        foreach (float x in (float[])[-0.5f, 0f, 0.5f])
        {
            Detail(brick2x4, x, y0 + (3 * BrickHeight), -0.6f);
        }

        feature.SetNumberOfDetails(0, true);
        return feature;
    }

    private static StackRemoverTrigger UnloadingArea(StackFeature pile, Vector3 position)
    {
        var remover = FigureBuilder.Unloader("Unloading area", null, position, new Vector3(0f, 0.5f, 0f), new Vector3(1.1f, 1f, 1.1f));
        remover.stack = pile;
        return remover;
    }

    private static void Solid(string name, Mesh mesh, Color color, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Standard) { name = name, color = color };
    }

    /// <summary>Walks its object round an ellipse, facing the way it goes.</summary>
    private sealed class Walker : ScriptBehaviour
    {
        public Vector3 center;
        public Vector2 radius = Vector2.One;

        /// <summary>Units per second along the way; negative walks the other way round.</summary>
        public float speed = 2f;

        public float phase;

        protected override void Update()
        {
            float mean = (radius.X + radius.Y) * 0.5f;
            phase += speed / mean * Time.deltaTime;
            var offset = new Vector3(MathF.Sin(phase) * radius.X, 0f, MathF.Cos(phase) * radius.Y);
            var heading = new Vector3(MathF.Cos(phase) * radius.X, 0f, -MathF.Sin(phase) * radius.Y) * MathF.Sign(speed);
            transform.SetPositionAndRotation(center + offset, Quaternion.LookRotation(Vector3.Normalize(heading), Vector3.UnitY));
        }
    }

    /// <summary>Shows a detail flying in from where its block was, and throws a copy of a lost one off the car.</summary>
    private sealed class DetailView : EntityBuilderAnimatorBase
    {
        public EntityBuilderAnimatorPresets presets = null!;

        public override EntityBuilderAnimatorPresets Preset => presets;

        public override void Enable(EntityBuilderDetail piece, Vector3? customPosition, AnimationType animationType)
        {
            piece.addAnimation?.Kill();
            piece.ResetTransform();
            var t = piece.transform!;
            t.gameObject.SetActive(true);
            var rest = piece.localPosition;
            t.position = (customPosition ?? t.position + new Vector3(0f, 2f, 0f)) + new Vector3(0f, 0.4f, 0f);
            t.localScale = piece.localScale * 0.3f;
            piece.addAnimation = Tweens.Sequence()
                .Insert(0f, t.DOLocalJump(rest, 0.8f, 1, presets.addDuration).SetEase(Ease.Linear))
                .Insert(0f, t.DOScale(piece.localScale, presets.addDuration).SetEase(Ease.OutBack))
                .SetTarget(t);
        }

        public override void Disable(EntityBuilderDetail piece, List<Collider> carColliders, AnimationType animationType)
        {
            var t = piece.transform!;
            t.gameObject.SetActive(false);
            var copy = Instantiate(t.gameObject, t.position, t.rotation);
            copy.SetActive(true);
            float side = piece.localPosition.X > 0f ? 1f : -1f;
            var away = t.position + (transform.right * 1.6f * side) + new Vector3(0f, -0.2f, -0.6f);
            Tweens.Sequence()
                .Insert(0f, copy.transform.DOJump(away, 1.2f, 1, presets.removeDuration))
                .Insert(0f, copy.transform.DORotate(new Vector3(0f, 200f * side, 160f), presets.removeDuration, RotateMode.FastBeyond360).SetRelative())
                .Insert(presets.removeDuration * 0.5f, copy.transform.DOScale(0f, presets.removeDuration * 0.5f))
                .SetTarget(copy.transform)
                .OnComplete(() => Destroy(copy));
        }
    }

    /// <summary>
    /// Runs the show: fills the arena point by point, withdraws green part way, walks the blue figure into its
    /// unloading area whenever its pile is loaded, turns each unloaded block into a car detail, and knocks a few
    /// details off once the car is nearly complete.
    /// </summary>
    private sealed class Director : ScriptBehaviour
    {
        public ItemSpawner spawner = null!;
        public EntityBuilderFeature car = null!;
        public StackRemoverTrigger unloader = null!;
        public StackFeature blue = null!;
        public StackFeature pink = null!;
        public SpawningItem blueBlock = null!;
        public Vector3 standPoint;
        public Vector3 waitPoint;

        protected override void Start()
        {
            car.SetNumberOfDetails(11, true);
            unloader.OnRemove += item =>
            {
                car.AddDetails(item.DetailsCount, false, item.transform.position);

                // The block has become a detail; once its squash is over it is not needed.
                Destroy(item.gameObject, 0.5f);
            };
            StartCoroutine(FillArena());
            StartCoroutine(WithdrawGreen());
            StartCoroutine(BlueTrips());
        }

        protected override void Update()
        {
            // The pink figure never unloads; its pile starts over before it grows out of the picture.
            if (pink.GetCount() > 8 && pink.stackHolder is StackHolder holder)
            {
                var carried = holder.collectedItems.ToArray();
                pink.Clear();
                foreach (var item in carried)
                {
                    Destroy(item.gameObject, 0.5f);
                }
            }
        }

        private IEnumerator FillArena()
        {
            yield return new WaitForSeconds(0.2f);
            foreach (var point in spawner.spawnPoints)
            {
                spawner.TrySpawnItem(point, out _);
                yield return new WaitForSeconds(0.18f);
            }
        }

        private IEnumerator WithdrawGreen()
        {
            yield return new WaitForSeconds(2.8f);
            spawner.RemoveItemPrefab(ItemSpawnerColorType.Green);
            spawner.DisableItemsOfColor(ItemSpawnerColorType.Green);
        }

        private IEnumerator BlueTrips()
        {
            bool first = true;
            while (true)
            {
                Load(blue, blueBlock, 6);
                yield return new WaitForSeconds(first ? 1.8f : 0.5f);
                first = false;
                yield return Walk(standPoint, 0.35f);
                while (blue.GetCount() > 0)
                {
                    yield return null;
                }

                yield return Walk(waitPoint, 0.35f);
                if (car.BuildProgerss > 0.8f)
                {
                    car.RemoveDetails(7, false);
                }

                yield return new WaitForSeconds(0.3f);
            }
        }

        private IEnumerator Walk(Vector3 to, float seconds)
        {
            var from = blue.transform.position;
            for (float t = 0f; t < seconds; t += Time.deltaTime)
            {
                blue.transform.position = Vector3.Lerp(from, to, t / seconds);
                yield return null;
            }

            blue.transform.position = to;
        }
    }
}
