using Tolvaric.SDK.GameplayFramework.Core;
using Tolvaric.SDK.GameplayFramework.GameContainersExample;
using Tolvaric.SDK.MustHave;

namespace Brakkel.Content.Examples;

/// <summary>The examples' figures: a block figure on a controller template with a capsule trigger, painted per participant.</summary>
internal static class ExampleFigures
{
    /// <summary>A template of <typeparamref name="TController"/> driving an example character, with brain <typeparamref name="TBrain"/> when not null.</summary>
    public static TController Template<TController>(string name, Type? brain = null)
        where TController : ControllerBase
    {
        var root = Templates.Create(name);
        var controller = root.AddComponent<TController>();
        var character = root.AddComponent<ExampleGameCharacter>();
        character.movementAdapter = root.AddComponent<MovementAdapter>();
        controller.Character = character;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.isTrigger = true;
        capsule.center = new Vector3(0f, 0.75f, 0f);
        capsule.height = 1.5f;
        capsule.radius = 0.35f;
        if (brain is not null)
        {
            var mind = (AiBrainBase)root.AddComponent(brain);
            mind.controller = controller;
        }

        FigureModels.Build(Color.white, parent: root.transform);
        return controller;
    }

    /// <summary>Paints the block figure under <paramref name="root"/> in <paramref name="colour"/>.</summary>
    public static void Paint(GameObject root, Color colour)
    {
        var figure = root.transform.Find("Figure");
        if (figure is null || FigureModels.Read(figure.gameObject) is not { } model)
        {
            return;
        }

        var general = ModelCache.Current.Solid(colour);
        var shirt = ModelCache.Current.Solid(Color.Lerp(colour, Color.white, 0.3f));
        foreach (var r in model.GeneralRenderers)
        {
            r.sharedMaterial = general;
        }

        foreach (var r in model.ShirtRenderers)
        {
            r.sharedMaterial = shirt;
        }
    }
}
