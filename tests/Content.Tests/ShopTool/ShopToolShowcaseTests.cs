/*
 * Plays the shop showcase in two headless runs that share one temporary data folder, so the second
 * run finds what the first one stored. The first buys a helmet and lets the roulette pick a paint;
 * its host is disposed before the second opens and must show the same choices. Taps go through the
 * host's pointer input, and the worn paint is read off the figure's material as well as from the
 * shop's state. The folder is deleted at the end.
 */
using Brakkel.Content.ShopTool;
using Brakkel.Tests.Support;
using Tolvaric.ShopTool.Main;
using Tolvaric.ShopTool.Main.Additional;

namespace Brakkel.Content.Tests.ShopTool;

/// <summary>The shop showcase played headless with taps: a bought helmet, a paint from the roulette, and both again after a restart.</summary>
public sealed class ShopToolShowcaseTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("shop-showcase").FullName;

    public ShopToolShowcaseTests() => ContentCatalogue.RegisterAll();

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>The paints of ids 11 to 17, in order.</summary>
    private static readonly Color[] Paints =
        [BrickPalette.Pink, BrickPalette.Blue, BrickPalette.Green, BrickPalette.Yellow, BrickPalette.Orange, BrickPalette.Purple, BrickPalette.Red];

    private static ShopFigure Figure => Object.FindObjectOfType<ShopFigure>()!;

    /// <summary>
    /// Inactive items are searched too, so an item can be found while its tab is hidden. Single
    /// throws when an id is missing or appears twice.
    /// </summary>
    private static ShopItem Item(int id) => Object.FindObjectsOfType<ShopItem>(true).Single(i => i.Data!.ID == id);

    /// <summary>
    /// The caller owns the returned host and has to dispose it before opening another on the same
    /// folder.
    /// </summary>
    private TestHost Open(int seed)
    {
        var host = new TestHost(new HostOptions { DataDirectory = folder, Seed = seed });
        host.LoadScene(ShopToolShowcaseScene.SceneName);
        host.Step(3);
        return host;
    }

    private static void Tap(TestHost host, string name)
    {
        // The object's x and y serve directly as the pointer's screen point. Press and release
        // each get a step of their own, so the input sees them in separate frames.
        var at = GameObject.Find(name)!.transform.position;
        host.Input.PointerDown(new Vector2(at.X, at.Y));
        host.Step();
        host.Input.PointerUp();
        host.Step();
    }

    private static Color Worn(ShopFigure figure)
        => FigureModels.Read(figure.figureRoot!.transform.Find("Figure")!.gameObject)!.GeneralRenderers[0].sharedMaterial!.color;

    [Fact]
    public void A_bought_helmet_is_worn_the_roulette_unlocks_a_paint_and_a_second_run_has_both()
    {
        int paint;
        using (var host = Open(3))
        {
            Assert.Equal((1, 11), (Figure.HelmetId, Figure.PaintId));
            Assert.Equal(BrickPalette.Pink, Worn(Figure));

            Tap(host, "Open");
            Assert.Equal("150", Item(2).shop!.currentBuyButton!.sign!.text);
            Tap(host, "Buy Button");
            host.Step();

            Assert.Equal(2, Figure.HelmetId);
            Assert.Equal(ItemState.Selected, Item(2).GetState);
            Assert.Equal(ItemState.Unlocked, Item(1).GetState);
            Assert.Equal("owned", Item(2).shop!.currentBuyButton!.sign!.text);
            // The helmet models are numbered from zero and the shop's ids from one, so id 2 hangs
            // on the figure as "Helmet 1".
            Assert.NotNull(FigureModels.Read(Figure.figureRoot!.transform.Find("Figure")!.gameObject)!.HelmetAnchor.Find("Helmet 1"));

            Tap(host, "Paints Tab");
            host.StepSeconds(1f);
            Tap(host, "Random Button");
            // Paint 11 is worn until the roulette settles, so a different id marks its result; it
            // has 480 frames to get there.
            host.StepUntil("the roulette's paint", () => Figure.PaintId != 11, 8 * 60);

            paint = Figure.PaintId;
            // Paint 11 is owned already, which leaves 12 to 17 for the roulette to unlock.
            Assert.InRange(paint, 12, 17);
            Assert.Equal(ItemState.Selected, Item(paint).GetState);
            Assert.Equal(ItemState.Unlocked, Item(11).GetState);
            // The table starts at id 11, so paint 14 is read at index 3, which is yellow.
            Assert.Equal(Paints[paint - 11], Worn(Figure));
        }

        // The second run has another seed, so the same paint has to come from the stored data and
        // not from a repeated draw.
        using (var again = Open(4))
        {
            again.Step(2);
            Assert.Equal((2, paint), (Figure.HelmetId, Figure.PaintId));
            Assert.Equal(ItemState.Selected, Item(2).GetState);
            Assert.Equal(ItemState.Selected, Item(paint).GetState);
            Assert.Equal(Paints[paint - 11], Worn(Figure));
        }
    }
}
