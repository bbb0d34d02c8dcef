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
        Assert.Equal(Enumerable.Range(0, CarModels.SkinCount), cars.Select(c => c.Skin).Order());
        var half = Assert.Single(cars, c => c.Details.Any(d => !d.gameObject.activeSelf));
        Assert.Equal(half.Details.Count / 2, half.Details.Count(d => d.gameObject.activeSelf));
        Assert.All(half.Details.Take(half.Details.Count / 2), d => Assert.True(d.gameObject.activeSelf));

        var piles = Object.FindObjectsOfType<Transform>().Where(t => t.name == FigureModels.StackAnchorName && t.childCount > 0).ToList();
        Assert.InRange(Assert.Single(piles).childCount, 3, 5);
    }

    private static CarModel? CarsOnly(GameObject root) => root.name.StartsWith("Car", StringComparison.Ordinal) ? CarModels.Read(root) : null;
}
