/*
 * Builds the brick cars and checks their structure, colours, caching and copying through the model
 * that CarModels.Build returns. Details and Roles are parallel lists, so the tests use one index
 * for both. Meshes and materials come from a cache tied to the current host, which is why a host
 * must exist before anything is built. Misuse is tested by declaring the expected error on the
 * host first and then making the call.
 */
namespace Brakkel.Content.Tests.Models;

public sealed class CarModelsTests : IDisposable
{
    /// <summary>
    /// Slack for the bottom-up check, so details resting at the same height do not fail on float
    /// rounding.
    /// </summary>
    private const float Eps = 1e-4f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets a host of its
    /// own, and Dispose ends it.
    /// </summary>
    private readonly TestHost host = new();

    public static TheoryData<int> Skins => new() { 0, 1, 2, 3, 4, 5 };

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Skins))]
    public void Every_car_has_30_to_50_details_under_its_container_in_bottom_up_order(int skin)
    {
        var car = CarModels.Build(skin, BrickPalette.Pink);

        Assert.Equal(skin, car.Skin);
        Assert.InRange(car.Details.Count, 30, 50);
        Assert.Equal(car.Details.Count, car.DetailsContainer.childCount);
        // Starting from 0 makes the ground the lower limit for the first detail.
        float previous = 0f;
        for (int i = 0; i < car.Details.Count; i++)
        {
            var detail = car.Details[i];
            Assert.Same(car.DetailsContainer.GetChild(i), detail);

            // A detail's own position is its lowest point, so sorting by position and by bottom agree.
            float bottom = ModelProbe.WorldBounds(detail).min.Y;
            Assert.Equal(bottom, detail.position.Y, 3);
            Assert.True(bottom >= previous - Eps, $"detail {i} ({detail.name}) starts at {bottom}, below the one before at {previous}");
            previous = bottom;
        }

        Assert.Equal(0f, ModelProbe.WorldBounds(car.Details[0]).min.Y, 3);
        // One role per detail; the paint test relies on this when it looks up a role by the
        // detail's index.
        Assert.Equal(car.Details.Count, car.Roles.Count);
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void Only_the_paint_details_take_the_owners_colour_and_repainting_keeps_the_rest(int skin)
    {
        var car = CarModels.Build(skin, BrickPalette.Pink);

        int painted = 0;
        for (int i = 0; i < car.Details.Count; i++)
        {
            var role = car.Roles[i];
            foreach (var renderer in car.Details[i].GetComponentsInChildren<MeshRenderer>(true))
            {
                var material = renderer.sharedMaterial!;
                // Comparing two booleans tests both directions: paint details must be pink, and
                // the others must not be. The next line does the same for glass and transparency.
                Assert.Equal(role == CarDetailRole.Paint, material.color == BrickPalette.Pink);
                Assert.Equal(role == CarDetailRole.Glass, material.isTransparent);
            }

            painted += role == CarDetailRole.Paint ? 1 : 0;
        }

        // At least ten details are painted and at least ten are not; a car of 30 details may have
        // 10 to 20 painted.
        Assert.InRange(painted, 10, car.Details.Count - 10);
        // Equal counts tie the model's list of painted renderers to the paint details, one
        // renderer for each.
        Assert.Equal(painted, car.PaintedRenderers.Count);
        Assert.Contains(CarDetailRole.Glass, car.Roles);
        Assert.All(car.Wheels, tyre => Assert.True(tyre.GetComponent<MeshRenderer>()!.sharedMaterial!.color.grayscale < 0.25f));

        // The unpainted details' materials are noted before the repaint and compared in the same
        // order afterwards, so a swapped one would show.
        var neutral = car.Details.Where((_, i) => car.Roles[i] != CarDetailRole.Paint).Select(d => d.GetComponentInChildren<MeshRenderer>(true)!.sharedMaterial).ToList();
        CarModels.Paint(car, BrickPalette.Blue);
        Assert.All(car.PaintedRenderers, r => Assert.Equal(BrickPalette.Blue, r.sharedMaterial!.color));
        Assert.Equal(neutral, car.Details.Where((_, i) => car.Roles[i] != CarDetailRole.Paint).Select(d => d.GetComponentInChildren<MeshRenderer>(true)!.sharedMaterial).ToList());
    }

    [Fact]
    public void The_six_skins_are_six_different_cars()
    {
        var shapes = new HashSet<string>();
        var sizes = new HashSet<Vector3>();
        for (int skin = 0; skin < CarModels.SkinCount; skin++)
        {
            var car = CarModels.Build(skin, BrickPalette.Green);
            // The layout becomes a string of names and positions rounded to two decimals. Cutting
            // the first three characters of the name and sorting the entries keep build order from
            // making equal layouts look different.
            string shape = string.Join(';', car.Details.Select(d => FormattableString.Invariant($"{d.name[3..]}@{d.localPosition.X:0.00},{d.localPosition.Y:0.00},{d.localPosition.Z:0.00}")).Order());
            Assert.True(shapes.Add(shape), $"skin {skin} repeats another skin's layout");
            sizes.Add(car.Bounds.size);
        }

        // A set drops duplicates, so a full count means no two skins share the same overall size.
        Assert.Equal(CarModels.SkinCount, sizes.Count);
    }

    [Fact]
    public void Every_shape_is_one_mesh_and_every_colour_one_material_however_many_are_built()
    {
        var cars = new List<CarModel>();
        for (int skin = 0; skin < CarModels.SkinCount; skin++)
        {
            cars.Add(CarModels.Build(skin, BrickPalette.Pink));
        }

        var blocks = Enumerable.Range(0, 40).Select(_ => BrickModels.Block(BrickPalette.Pink)).ToList();
        // The counts are taken once all skins and blocks have been built. The second round of cars
        // asks for the same shapes and colours, so it must add nothing to the cache.
        int meshes = ModelCache.Current.MeshCount;
        int materials = ModelCache.Current.MaterialCount;
        for (int skin = 0; skin < CarModels.SkinCount; skin++)
        {
            cars.Add(CarModels.Build(skin, BrickPalette.Pink));
        }

        Assert.Equal(meshes, ModelCache.Current.MeshCount);
        Assert.Equal(materials, ModelCache.Current.MaterialCount);

        var filters = cars.SelectMany(c => c.Root.GetComponentsInChildren<MeshFilter>(true)).Concat(blocks.Select(b => b.GetComponent<MeshFilter>()!)).ToList();
        // Grouping by mesh name catches a shape built twice: two mesh objects under one name would
        // leave more than one distinct entry in the group.
        foreach (var group in filters.GroupBy(f => f.sharedMesh!.name))
        {
            Assert.Single(group.Select(f => f.sharedMesh).Distinct());
        }

        var blockMaterial = ModelProbe.MaterialOf(blocks[0]);
        Assert.All(blocks, b => Assert.Same(blockMaterial, ModelProbe.MaterialOf(b)));
        Assert.All(blocks, b => Assert.Same(ModelProbe.MeshOf(blocks[0]), ModelProbe.MeshOf(b)));
        // The cars' paint and the loose blocks are the same pink, so they must share one material
        // object and not just look alike.
        Assert.All(cars, c => Assert.All(c.PaintedRenderers, r => Assert.Same(blockMaterial, r.sharedMaterial)));
    }

    [Fact]
    public void A_new_run_gets_its_own_meshes_and_materials()
    {
        var first = ModelProbe.MaterialOf(BrickModels.Block(BrickPalette.Red));
        // Blackening the first run's material leaves a mark: if the next host reused it, the new
        // red block would come out black.
        first.color = Color.black;

        using var next = new HeadlessHost();
        var second = ModelProbe.MaterialOf(BrickModels.Block(BrickPalette.Red));
        Assert.NotSame(first, second);
        Assert.Equal(BrickPalette.Red, second.color);
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void The_seat_is_inside_the_car_and_a_seated_drivers_head_is_at_the_helmet_point(int skin)
    {
        var car = CarModels.Build(skin, BrickPalette.Yellow);
        // The car is moved and turned away from the origin, so a helmet point that ignored the
        // root's transform would miss the driver's head.
        car.Root.transform.SetPositionAndRotation(new Vector3(3f, 0f, -2f), Quaternion.Euler(0f, 70f, 0f));

        var seat = car.DriverSeat.localPosition;
        Assert.Equal(CarModels.DriverSeatName, car.DriverSeat.name);
        Assert.Same(car.Root.transform, car.DriverSeat.parent);
        // Both the seat and the bounds are in the car's local space, so the placement above does
        // not affect this check.
        Assert.True(car.Bounds.Contains(seat), $"seat {seat} outside {car.Bounds}");
        Assert.InRange(seat.Y, 0.3f, 1f);

        var driver = FigureModels.Build(BrickPalette.Blue);
        FigureModels.SeatIn(driver, car.DriverSeat);
        Assert.True(Vector3.Distance(car.HelmetPoint.position, driver.HelmetAnchor.position) < 1e-3f);
    }

    /// <summary>
    /// The valid skins are 0 to 5, so these are the nearest values outside the range on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void An_unknown_skin_is_reported_and_the_first_car_is_built(int skin)
    {
        host.ExpectErrors($"There is no car skin {skin}; building skin 0 instead.");
        var car = CarModels.Build(skin, BrickPalette.Pink);

        Assert.Equal(0, car.Skin);
        Assert.Equal(CarModels.Build(0, BrickPalette.Pink).Details.Count, car.Details.Count);
    }

    [Fact]
    public void A_car_template_stays_out_of_the_scene_and_its_copy_reads_back_like_the_original()
    {
        var template = CarModels.Build(3, BrickPalette.Purple, template: true);

        // The template flag has to reach all descendants; the search on the next line would find
        // the renderer of a part left without it.
        Assert.All(ModelProbe.SelfAndDescendants(template.Root.transform), t => Assert.True(t.gameObject.IsTemplate, t.name));
        Assert.Empty(Object.FindObjectsOfType<Renderer>());

        var copy = Object.Instantiate(template.Root);
        // Read rebuilds the model from the copied object alone, so the comparisons below show that
        // what Build recorded can be recovered from the hierarchy.
        var read = CarModels.Read(copy);

        Assert.NotNull(read);
        Assert.Equal(3, read.Skin);
        Assert.Equal(template.Roles, read.Roles);
        Assert.Equal(template.Details.Select(d => d.name[2..]), read.Details.Select(d => d.name[2..]));
        Assert.All(read.Details, d => Assert.False(d.gameObject.IsTemplate));
        Assert.Equal(template.Wheels.Count, read.Wheels.Count);
        Assert.Equal(template.PaintedRenderers.Count, read.PaintedRenderers.Count);
        // The painted renderers must belong to the copy; references to the template's would make
        // repainting the copy colour the template.
        Assert.All(read.PaintedRenderers, r => Assert.True(r.transform.IsChildOf(copy.transform)));
        Assert.Equal(template.Bounds.size, read.Bounds.size);
        Assert.Equal(template.HelmetPoint.localPosition, read.HelmetPoint.localPosition);
        // The only renderers found in the scene are the copy's, so the template is still hidden
        // after being copied.
        Assert.Equal(copy.GetComponentsInChildren<Renderer>().Length, Object.FindObjectsOfType<Renderer>().Length);
    }

    [Fact]
    public void Reading_an_object_that_is_not_a_car_is_reported()
    {
        var box = new GameObject("Crate");
        // The crate has a child with the right name but nothing else of a car, so Read must look
        // further than that name.
        AddChild(box, CarModels.DetailsName);

        host.ExpectErrors("Nothing is not a built car", "Crate is not a built car");

        Assert.Null(CarModels.Read(new GameObject("Nothing")));
        Assert.Null(CarModels.Read(box));
    }

    [Fact]
    public void Showing_a_count_of_details_shows_exactly_the_leading_run()
    {
        var car = CarModels.Build(5, BrickPalette.Orange);

        // Counts outside the range act as the nearest end: five too many shows all the details,
        // and -1 hides them all.
        CarModels.ShowDetails(car, 7);
        Assert.Equal(Enumerable.Range(0, car.Details.Count).Select(i => i < 7), car.Details.Select(d => d.gameObject.activeSelf));
        CarModels.ShowDetails(car, car.Details.Count + 5);
        Assert.All(car.Details, d => Assert.True(d.gameObject.activeSelf));
        CarModels.ShowDetails(car, -1);
        Assert.All(car.Details, d => Assert.False(d.gameObject.activeSelf));
        // Hiding the details switches them off one by one and leaves the car's root active.
        Assert.True(car.Root.activeSelf);
    }

    private static void AddChild(GameObject parent, string name) => new GameObject(name).transform.SetParent(parent.transform, false);
}
