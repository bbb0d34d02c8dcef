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
        var feature = FigureBuilder.Pile(figure, new PileOptions
        {
            Offset = new Vector3(0f, 1.2f, -0.4f),
            PickupCenter = Vector3.Zero,
            PickupSize = new Vector3(1.2f, 2f, 1.2f),
        });
        feature.ColorType = color;
        return feature;
    }

    public static StackItem Block(StackColorType color, Vector3 at, string name = "Block", Vector3? size = null)
    {
        var block = new GameObject(name);
        block.transform.position = at;
        var box = block.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size ?? new Vector3(0.5f, 0.3f, 0.5f);
        var item = block.AddComponent<StackItem>();
        item.ColorType = color;
        return item;
    }

    /// <summary>An unloading area at a point, for one pile.</summary>
    public static StackRemoverTrigger Unloader(StackFeature pile, Vector3 at)
    {
        var remover = FigureBuilder.Unloader("Unloader", null, at, Vector3.Zero, new Vector3(2f, 2f, 2f));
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
