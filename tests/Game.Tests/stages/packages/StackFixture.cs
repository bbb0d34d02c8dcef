using Tolvaric.SDK.StackFeature;

namespace Brakkel.Game.Tests.stages.packages;

/// <summary>
/// A figure with a pile and a pickup area, loose blocks, and an unloading area: all plain box colliders moved by
/// their transforms, as the construction arena has them.
/// </summary>
internal static class StackFixture
{
    public static StackFeature Figure(StackColorType color, Vector3 at, string name = "Figure")
    {
        var figure = new GameObject(name);
        figure.transform.position = at;
        figure.AddComponent<BoxCollider>().size = new Vector3(0.8f, 2f, 0.8f);
        var feature = figure.AddComponent<StackFeature>();
        feature.preset = DataAsset.CreateInstance<StackFeaturePreset>();
        feature.ColorType = color;

        var pile = new GameObject("Pile");
        pile.transform.SetParent(figure.transform, false);
        pile.transform.localPosition = new Vector3(0f, 1.2f, -0.4f);
        var view = pile.AddComponent<StackView>();
        view.stack = feature;
        view.addAnimatior = pile.AddComponent<VerticalAddAnimator>();
        view.removeAnimatior = pile.AddComponent<RemoveAnimator>();
        feature.stackView = view;
        feature.stackHolder = figure.AddComponent<StackHolder>();

        var pickup = new GameObject("Pickup");
        pickup.transform.SetParent(figure.transform, false);
        var area = pickup.AddComponent<BoxCollider>();
        area.isTrigger = true;
        area.size = new Vector3(1.2f, 2f, 1.2f);
        pickup.AddComponent<StackTrigger>().stackFeature = feature;
        return feature;
    }

    public static StackItem Block(StackColorType color, Vector3 at, string name = "Block")
    {
        var block = new GameObject(name);
        block.transform.position = at;
        var box = block.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.5f, 0.3f, 0.5f);
        var item = block.AddComponent<StackItem>();
        item.ColorType = color;
        return item;
    }

    /// <summary>An unloading area at a point, for one pile.</summary>
    public static StackRemoverTrigger Unloader(StackFeature pile, Vector3 at)
    {
        var zone = new GameObject("Unloader");
        zone.transform.position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f, 2f, 2f);
        var remover = zone.AddComponent<StackRemoverTrigger>();
        remover.preset = DataAsset.CreateInstance<StackRemoverTriggerPreset>();
        remover.stack = pile;
        return remover;
    }

    /// <summary>Pushes fresh blocks of the pile's colour straight onto it.</summary>
    public static List<StackItem> Load(StackFeature pile, int count)
    {
        var items = new List<StackItem>();
        for (int i = 0; i < count; i++)
        {
            var item = Block(pile.ColorType, pile.transform.position + new Vector3(0, 0, 20), "Loaded " + i);
            pile.Push(item);
            items.Add(item);
        }

        return items;
    }
}
