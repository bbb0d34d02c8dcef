using Brakkel.Game.Tests.stages.colors;
using ProjectSpecific.Utility.ColorSystem.Core;
using ProjectSpecific.Utility.ColorSystem.Helpers;
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Game.Tests.stages.packages;

public sealed class WithdrawnBlockTests
{
    private const int PinkId = 0;
    private const int GrayId = 7;

    [Fact]
    public void A_withdrawn_block_flashes_turns_grey_and_no_pile_of_its_colour_takes_it()
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(1);
        arena.Spawner.SetSpawnItemPrefab(BlockTemplate(out var own, out var flash));
        arena.Spawner.SpawnItemsAtAllEmptyPoints();
        var block = arena.Spawner.spawnPoints[0].Item!;
        var part = block.GetComponentInChildren<ColoredPart>()!;
        var renderer = block.GetComponent<ItemsDisabler>()!.renderers[0];
        Assert.Equal([[ColorFixture.MeshName(1, PinkId, 0, 0)]], ColorFixture.Shown(part));

        arena.Spawner.RemoveItemPrefab(ItemSpawnerColorType.Pink);
        arena.Spawner.DisableItemsOfColor(ItemSpawnerColorType.Pink);

        Assert.Equal(StackColorType.None, block.GetComponent<StackItem>()!.ColorType);
        Assert.Same(flash, renderer.sharedMaterial);
        Assert.Equal(Color.white, flash.color);
        host.StepSeconds(0.2f);
        Assert.Same(own, renderer.sharedMaterial);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), flash.color);
        Assert.Equal([[ColorFixture.MeshName(1, GrayId, 0, 0)]], ColorFixture.Shown(part));

        var figure = StackFixture.Figure(StackColorType.Pink, new Vector3(-10, 1, 0));
        host.Step(2);
        figure.transform.position = new Vector3(0, 1, 0);
        host.Step(5);
        Assert.Equal(0, figure.GetCount());
        host.StepSeconds(7f);
        Assert.False(arena.Spawner.spawnPoints[0].HasItem());
    }

    /// <summary>A pink block that is a pile item, a spawned item and a coloured object, with its withdrawn look.</summary>
    private static SpawningItem BlockTemplate(out Material own, out Material flash)
    {
        var item = SpawnerFixture.Template(ItemSpawnerColorType.Pink);
        var go = item.gameObject;
        ColoredPart part = null!;
        var model = ColorFixture.Model(
            (root, parts) => parts.Add(part = ColorFixture.Part(root, 1, (PinkId, [1]), (GrayId, [1]))),
            (PinkId, [(1, PinkId)]),
            (GrayId, [(1, GrayId)]));
        model.transform.SetParent(go.transform, false);
        model.SetColor(PinkId);
        own = new Material(Shader.Standard) { name = "block" };
        flash = new Material(Shader.Standard) { name = "flash", color = new Color(0.5f, 0.5f, 0.5f) };
        var renderer = part.lodContainers[0].renderers[0];
        renderer.sharedMaterial = own;

        var disabler = go.AddComponent<ItemsDisabler>();
        disabler.spawnItem = item;
        disabler.stackItem = go.GetComponent<StackItem>()!;
        disabler.colorSystem = model;
        disabler.disableColor = new ColorDropdown(GrayId);
        disabler.renderers = [renderer];
        disabler.sourceMaterial = flash;
        disabler.endColor = Color.white;

        // Parented under the template, the model moves into the template library with it.
        var template = Templates.Register("Pink block", go);
        return template.GetComponent<SpawningItem>()!;
    }
}
