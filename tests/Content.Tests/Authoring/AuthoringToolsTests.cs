/*
 * Runs the scene check on a small scene built for it and reads its two results: the text report
 * and the list of failures. Names shared by several objects are only reported, while a negative
 * scale also goes into the list. The fixture is registered under its own name, since the check
 * looks scenes up by name.
 */
namespace Brakkel.Content.Tests.Authoring;

public sealed class AuthoringToolsTests
{
    public AuthoringToolsTests() => ContentCatalogue.RegisterAll();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_scene_check_groups_shared_names_and_fails_on_a_negative_scale(bool mirrored, int failures)
    {
        using var host = new TestHost();
        SceneCatalogue.Register(new Fixture(mirrored));
        var output = new StringWriter();
        var found = new List<string>();

        AuthoringTools.SceneCheck(host.Host, Fixture.SceneName, output, found);

        // The shared wheel name is present in both cases, so the expected 0 shows that it does not
        // count as a failure.
        Assert.Equal(failures, found.Count);
        Assert.Contains("same name: Wheel x3", output.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("same name: Body", output.ToString(), StringComparison.Ordinal);
        if (mirrored)
        {
            Assert.Contains("negative scale: Wheel", found[0], StringComparison.Ordinal);
        }
    }

    /// <summary>A car with three wheels of one name and a body, one wheel mirrored when asked.</summary>
    private sealed class Fixture(bool mirrored) : IScene
    {
        public const string SceneName = "Scene check fixture";

        public string Name => SceneName;

        public void Build(Scene scene)
        {
            var car = new GameObject("Car");
            new GameObject("Body").transform.SetParent(car.transform, false);
            for (int i = 0; i < 3; i++)
            {
                var wheel = new GameObject("Wheel");
                wheel.transform.SetParent(car.transform, false);
                // Only the third wheel is mirrored, by an x scale of -1, which gives exactly one
                // failure.
                wheel.transform.localScale = mirrored && i == 2 ? new Vector3(-1f, 1f, 1f) : Vector3.One;
            }
        }
    }
}
