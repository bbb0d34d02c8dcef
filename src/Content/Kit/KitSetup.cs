using Brakkel.Kit;

namespace Brakkel.Content;

/// <summary>
/// What the kit's scenes need from the run before they build: the kit's six tags, its trigger layer (which the
/// kart rays leave out) meeting the karts, and gravity at its everyday value, on which the springs are tuned.
/// </summary>
public static class KitSetup
{
    /// <summary>Start line, respawn zones and AI zones: the karts meet it, no kart ray sees it.</summary>
    public const int KitTriggers = 18;

    public const string KitTriggersName = "KitTriggers";

    /// <summary>The tags the kit finds its objects by.</summary>
    public static readonly string[] Tags = ["Car", "Checkpoint", "Wall", "RespawnZone", "CameraMainMenu", "ParticleSystem"];

    public static void Prepare()
    {
        foreach (string tag in Tags)
        {
            Brakkel.Engine.Tags.Define(tag);
        }

        LayerMask.SetLayerName(KitTriggers, KitTriggersName);
        for (int other = 0; other < 32; other++)
        {
            Physics.IgnoreLayerCollision(KitTriggers, other, other != PhysicsLayers.KitCar);
        }

        Physics.gravity = new Vector3(0f, -9.81f, 0f);
    }

    /// <summary>The object that stores the default input names and sets up the pad axes before the karts read them.</summary>
    public static void Inputs()
    {
        var inputs = new GameObject("Inputs");
        var defaults = inputs.AddComponent<SetupDefaultInputs>();
        defaults.defaultInputsValues = KitDefaultInputs.Standard();
        inputs.AddComponent<KitInputSetup>().defaults = defaults;
    }

    /// <summary>A child object under <paramref name="parent"/> at a local place, parented before it gets any component.</summary>
    public static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = localPosition;
        go.layer = parent.layer;
        return go;
    }

    /// <summary>A mesh with a plain material of one colour on <paramref name="go"/>.</summary>
    public static MeshRenderer Paint(GameObject go, Mesh mesh, Color color, bool transparent = false)
    {
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        var material = new Material(Shader.Standard) { name = go.name, color = color };
        if (transparent)
        {
            material.renderQueue = 3000;
            renderer.shadowCastingMode = ShadowCastingMode.Off;
        }

        renderer.sharedMaterial = material;
        return renderer;
    }
}
