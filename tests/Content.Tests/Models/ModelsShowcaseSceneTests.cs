/*
 * Loads the two showcase scenes and checks what stands in them. Each test registers its scene,
 * loads it by name and steps the host five times, then searches the live objects. The scene must
 * be registered before it is loaded, and the steps give running things such as particles time to
 * appear.
 */
namespace Brakkel.Content.Tests.Models;

public sealed class ModelsShowcaseSceneTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_showcase_builds_every_car_one_half_assembled_and_a_figure_carrying_a_pile()
    {
        SceneCatalogue.Register(new ModelsShowcaseScene());
        host.LoadScene(ModelsShowcaseScene.SceneName);
        host.Step(5);

        Assert.NotNull(Camera.main);
        var cars = SceneManager.GetActiveScene().GetRootGameObjects().Select(CarsOnly).OfType<CarModel>().ToList();
        // Sorted skins must equal 0 up to SkinCount - 1, so a missing or repeated skin fails.
        Assert.Equal(Enumerable.Range(0, CarModels.SkinCount), cars.Select(c => c.Skin).Order());
        var half = Assert.Single(cars, c => c.Details.Any(d => !d.gameObject.activeSelf));
        // Integer division rounds down: of 7 details, 3 must be active, and the next check wants
        // them to be the first 3.
        Assert.Equal(half.Details.Count / 2, half.Details.Count(d => d.gameObject.activeSelf));
        Assert.All(half.Details.Take(half.Details.Count / 2), d => Assert.True(d.gameObject.activeSelf));

        // Empty anchors are left out, so one carrying figure is expected.
        var piles = Object.FindObjectsOfType<Transform>().Where(t => t.name == FigureModels.StackAnchorName && t.childCount > 0).ToList();
        Assert.InRange(Assert.Single(piles).childCount, 3, 5);
    }

    [Fact]
    public void The_track_pieces_showcase_shows_every_piece_ahead_of_a_car_with_its_effects_going()
    {
        SceneCatalogue.Register(new TrackPiecesShowcaseScene());
        host.LoadScene(TrackPiecesShowcaseScene.SceneName);
        host.Step(5);

        var camera = Camera.main;
        Assert.NotNull(camera);
        var labels = Object.FindObjectsOfType<TextMesh>().Select(l => l.text).Order();
        Assert.Equal(["0.7x", "1.5x", "x2"], labels);
        foreach (var piece in new[] { "Barrier", "Barrels", "Moving Block", "Loot", "Boost Strip", "Ramp", "Finish Pad", "Flag Arch" })
        {
            var found = GameObject.Find(piece);
            Assert.NotNull(found);
            Assert.True(found.transform.position.Z > camera.transform.position.Z + 10f, $"{piece} is not ahead of the camera");
        }

        var systems = Object.FindObjectsOfType<ParticleSystem>();
        Assert.Equal(4, systems.Length);
        Assert.All(systems, s => Assert.True(s.particleCount > 0, $"{s.name} shows nothing"));
    }

    /// <summary>
    /// Gives null for roots that are not cars, which OfType then drops.
    /// </summary>
    private static CarModel? CarsOnly(GameObject root) => root.name.StartsWith("Car", StringComparison.Ordinal) ? CarModels.Read(root) : null;
}
