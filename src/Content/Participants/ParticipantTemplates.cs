/*
 * Builds box-made figures and helmets in code and hands out a component on the registered
 * template, not on a copy. Each request looks its name up in the template library first and builds
 * and registers only on a miss, so the name is the cache key and repeated calls share one object.
 * Figures and helmets are both assembled from Part boxes. They are tied together by the figure's
 * helmet point, which is handed to its HelmetDresser, while its FigurePaint holds the boxes that
 * can be recoloured.
 */
using ProjectSpecific.Helmets;
using Tolvaric.SDK.GameplayFramework.Core;
using Tolvaric.SDK.GameplayFramework.Core.Game;

namespace Brakkel.Content;

/// <summary>
/// The block figures the stand-in stages give their participants, and the block helmets that tell the bots
/// apart. Each is built once per run into the template library.
/// </summary>
public static class ParticipantTemplates
{
    public const string PlayerFigureName = "Player Figure";
    public const string BotFigureName = "Bot Figure";

    /// <summary>
    /// The array length sets how many helmets there are, and the index goes into the template name:
    /// the third colour becomes "Helmet 2".
    /// </summary>
    private static readonly Color[] HelmetColors =
    [
        new(0.95f, 0.95f, 0.97f),
        new(0.14f, 0.15f, 0.18f),
        new(0.98f, 0.74f, 0.12f),
        new(0.86f, 0.18f, 0.2f),
    ];

    /// <summary>The player's figure, driven by a player controller.</summary>
    public static PlayerController PlayerFigure() => Figure<PlayerController>(PlayerFigureName);

    /// <summary>A bot's figure, driven by a bot controller.</summary>
    public static AiController BotFigure() => Figure<AiController>(BotFigureName);

    /// <summary>The helmet templates, one per colour.</summary>
    public static List<CharacterHelmet> Helmets()
    {
        var helmets = new List<CharacterHelmet>(HelmetColors.Length);
        for (int i = 0; i < HelmetColors.Length; i++)
        {
            string name = "Helmet " + i;
            if (!Templates.TryGet(name, out var template))
            {
                template = Templates.Register(name, BuildHelmet(name, HelmetColors[i]));
            }

            // BuildHelmet puts this component on the root, which is why the lookup is taken as
            // non-null. The list is new on each call, but its entries are the same templates.
            helmets.Add(template.GetComponent<CharacterHelmet>()!);
        }

        return helmets;
    }

    /// <summary>
    /// A name must stay paired with one controller type: asking for a registered name with another
    /// T would find the first figure, which lacks that controller.
    /// </summary>
    private static T Figure<T>(string name)
        where T : ControllerBase
    {
        if (!Templates.TryGet(name, out var template))
        {
            template = Templates.Register(name, BuildFigure<T>(name));
        }

        return template.GetComponent<T>()!;
    }

    /// <summary>A toy figure of boxes about 1.6 units tall, with a point on its head for a helmet.</summary>
    private static GameObject BuildFigure<T>(string name)
        where T : ControllerBase
    {
        var root = Templates.Create(name);
        root.AddComponent<T>();
        var paint = root.AddComponent<FigurePaint>();
        var dresser = root.AddComponent<HelmetDresser>();

        // The three shirt boxes share this white material until FigurePaint.Paint swaps in a new
        // one, so painting leaves this one unchanged. Legs and head stay off the paint list and
        // keep their colours.
        var shirt = new Material(Shader.Standard) { name = "Shirt", color = Color.white };
        var legs = new Material(Shader.Standard) { name = "Trousers", color = new Color(0.2f, 0.24f, 0.36f) };
        var skin = new Material(Shader.Standard) { name = "Skin", color = BrickPalette.Skin };
        Part(root, "Leg L", new Vector3(-0.14f, 0.3f, 0f), new Vector3(0.22f, 0.6f, 0.26f), legs);
        Part(root, "Leg R", new Vector3(0.14f, 0.3f, 0f), new Vector3(0.22f, 0.6f, 0.26f), legs);
        paint.shirt.Add(Part(root, "Body", new Vector3(0f, 0.88f, 0f), new Vector3(0.56f, 0.6f, 0.32f), shirt));
        paint.shirt.Add(Part(root, "Arm L", new Vector3(-0.37f, 0.86f, 0f), new Vector3(0.16f, 0.54f, 0.16f), shirt));
        paint.shirt.Add(Part(root, "Arm R", new Vector3(0.37f, 0.86f, 0f), new Vector3(0.16f, 0.54f, 0.16f), shirt));
        Part(root, "Head", new Vector3(0f, 1.36f, 0f), new Vector3(0.34f, 0.34f, 0.34f), skin);

        var helmetPoint = new GameObject("Helmet Point");
        helmetPoint.transform.SetParent(root.transform, false);
        // The head is centred at 1.36 and 0.34 tall, so it ends at 1.53; this point lies 0.06
        // below its top.
        helmetPoint.transform.localPosition = new Vector3(0f, 1.47f, 0f);
        dresser.spawnPoint = helmetPoint.transform;
        return root;
    }

    /// <summary>A shell over the head with a dark visor at the front.</summary>
    private static GameObject BuildHelmet(string name, Color color)
    {
        var root = Templates.Create(name);
        root.AddComponent<CharacterHelmet>();
        var shell = new Material(Shader.Standard) { name = name, color = color };
        var visor = new Material(Shader.Standard) { name = "Visor", color = new Color(0.12f, 0.2f, 0.32f) };
        Part(root, "Shell", new Vector3(0f, 0.05f, 0f), new Vector3(0.42f, 0.24f, 0.42f), shell);
        // The visor reaches z 0.23 and the shell only 0.21, so it stands 0.02 proud instead of
        // being hidden inside.
        Part(root, "Visor", new Vector3(0f, -0.05f, 0.2f), new Vector3(0.32f, 0.1f, 0.06f), visor);
        return root;
    }

    /// <summary>
    /// Adds one box without a collider and returns its renderer, so that BuildFigure can list it
    /// for painting. The size goes into the mesh, leaving the transform's scale alone.
    /// </summary>
    private static MeshRenderer Part(GameObject parent, string name, Vector3 position, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Box(size);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        return renderer;
    }
}
