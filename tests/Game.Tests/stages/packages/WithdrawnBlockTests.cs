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

    /// <summary>
    /// Blocks withdrawn together flash as one withdrawal under a shared flash, and look frame for frame as when each
    /// flashed on its own: two withdrawn at once, a third a few frames later while they still flash, over blocks of
    /// one or two renderers each.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Blocks_withdrawn_under_a_shared_flash_look_as_when_each_flashes_alone(int renderersPerBlock)
    {
        var alone = Withdrawals(shared: false, renderersPerBlock, dies: false);
        var together = Withdrawals(shared: true, renderersPerBlock, dies: false);
        Assert.Equal(alone, together);

        // The withdrawals did flash and end: the frames saw the flash material on and then off again.
        Assert.Contains(together, f => f.Contains("flash", StringComparison.Ordinal));
        Assert.DoesNotContain("flash", together[^1], StringComparison.Ordinal);

        // A block that dies mid-flash is left out; the others it flashed with still get their look back.
        var died = Withdrawals(shared: true, renderersPerBlock, dies: true);
        Assert.DoesNotContain("flash", died[^1], StringComparison.Ordinal);
        Assert.Equal(together[^1].Split('|').Length - 2, died[^1].Split('|').Length);
    }

    /// <summary>What each frame of the withdrawals showed: the flash's colour and each live block's material and mesh.</summary>
    private static List<string> Withdrawals(bool shared, int renderersPerBlock, bool dies)
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(3);
        if (shared)
        {
            arena.Spawner.gameObject.AddComponent<WithdrawFlash>();
        }

        arena.Spawner.SetSpawnItemPrefab(BlockTemplate(out _, out var flash, renderersPerBlock));
        arena.Spawner.SpawnItemsAtAllEmptyPoints();
        host.Step(30);
        var blocks = arena.Spawner.spawnPoints.Select(p => p.Item!).ToList();
        var frames = new List<string>();
        for (int frame = 0; frame < 24; frame++)
        {
            switch (frame)
            {
                case 0:
                    blocks[0].Disable();
                    blocks[1].Disable();
                    break;
                case 3 when dies:
                    Object.Destroy(blocks[1].gameObject);
                    break;
                case 5:
                    blocks[2].Disable();
                    break;
            }

            host.Step();
            var seen = new List<string> { flash.color.ToString() };
            foreach (var block in blocks.Where(b => b.IsAlive()))
            {
                var look = block.GetComponent<ItemsDisabler>()!;
                seen.Add(look.renderers[0].sharedMaterial!.name);
                seen.Add(string.Join(",", ColorFixture.Shown(block.GetComponentInChildren<ColoredPart>()!).SelectMany(m => m)));
            }

            frames.Add(string.Join("|", seen));
        }

        Assert.Empty(host.Log.Errors);
        return frames;
    }

    /// <summary>A pink block that is a pile item, a spawned item and a coloured object, with its withdrawn look.</summary>
    private static SpawningItem BlockTemplate(out Material own, out Material flash, int renderers = 1)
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
        disabler.renderers = Enumerable.Repeat(renderer, renderers).ToList();
        disabler.sourceMaterial = flash;
        disabler.endColor = Color.white;

        // Parented under the template, the model moves into the template library with it.
        var template = Templates.Register("Pink block", go);
        return template.GetComponent<SpawningItem>()!;
    }
}
