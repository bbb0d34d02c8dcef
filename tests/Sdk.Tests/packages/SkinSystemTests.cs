/*
 * Checks that a car skin is applied to a car in full or not at all, and that the module picks the
 * right car to dress. The Car and Skin helpers build matching halves: a car with a body, a spoiler
 * and a number of wheel slots, and a skin with meshes, positions and a number of wheels. Tests
 * vary the wheel counts and the player flag, then compare meshes by reference to see what was
 * replaced.
 */
using Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

namespace Brakkel.Sdk.Tests.packages;

public sealed class SkinSystemTests
{
    [Fact]
    public void A_car_skin_dresses_body_spoiler_and_wheels_and_only_collider_wheels_take_the_radius()
    {
        using var host = new TestHost();
        var car = Car("Kart", wheelCount: 2, player: true);
        // Just the first wheel gets a collider. The second has none, so dressing it must work
        // without a place to put the radius.
        car.wheels[0]!.wheelCollider = car.wheels[0]!.gameObject.AddComponent<WheelCollider>();
        var skin = Skin(wheelCount: 2);

        car.ChangeSkin(skin);

        Assert.Same(skin.mesh, car.car!.sharedMesh);
        Assert.Same(skin.spoiler, car.spoiler!.sharedMesh);
        Assert.Equal(skin.spoilerPosition, car.spoiler.transform.localPosition);
        for (int i = 0; i < 2; i++)
        {
            Assert.Same(skin.wheels[i]!.mesh, car.wheels[i]!.meshFilter!.sharedMesh);
            Assert.Equal(skin.wheels[i]!.localPosition, car.wheels[i]!.transform.localPosition);
        }

        Assert.Equal(0.4f, car.wheels[0]!.wheelCollider!.radius);
    }

    /// <summary>
    /// Each row gives the kind of skin, a part of the expected log line and whether that line is an
    /// error. The null skin is logged too, but not declared as an error to the host.
    /// </summary>
    [Theory]
    [InlineData("none", "null skin", false)]
    [InlineData("wheel", "is not a car skin", true)]
    [InlineData("too few wheels", "has 1 wheels for 2 wheel slots", true)]
    public void A_skin_that_does_not_fit_changes_nothing(string kind, string line, bool isError)
    {
        using var host = new TestHost();
        if (isError)
        {
            host.ExpectErrors(line);
        }

        var car = Car("Kart", wheelCount: 2, player: true);
        var body = car.car!.sharedMesh;
        SkinViewBase? skin = kind switch
        {
            "none" => null,
            "wheel" => DataAsset.CreateInstance<WheelView>(),
            _ => Skin(wheelCount: 1),
        };

        car.ChangeSkin(skin);

        Assert.Same(body, car.car.sharedMesh);
        // Wheels are built without a mesh, so null shows that the first wheel was left alone even
        // when the short skin had one wheel that could have gone there.
        Assert.Null(car.wheels[0]!.meshFilter!.sharedMesh);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains(line, StringComparison.Ordinal));
    }

    [Fact]
    public void The_module_announces_the_expected_cars_once_and_skins_the_first_player_car()
    {
        using var host = new TestHost();
        var module = new GameObject("Module").AddComponent<SkinChangeModule>();
        // Four cars are registered against a target of three, so the event comes with the third
        // car and the fourth must not raise it again.
        module.targetAmount = 3;
        int announced = 0;
        module.OnAllCarsRegistered += () => announced++;
        var cars = new[] { Car("Bot", 2, false), Car("Player", 2, true), Car("Second player", 2, true), Car("Late", 2, false) };

        var counts = new List<int>();
        foreach (var car in cars)
        {
            module.RegisterCar(car);
            counts.Add(announced);
        }

        Assert.Equal([0, 0, 1, 1], counts);
        var skin = Skin(2);
        module.ChangeSkin(skin);
        // Two cars are marked as player; the one registered first gets the skin and the other
        // keeps its own cube.
        Assert.Equal([false, true, false, false], cars.Select(c => c.car!.sharedMesh == skin.mesh));

        // Destroying the module must empty its list, which can still be read through the C#
        // reference afterwards.
        Object.DestroyImmediate(module.gameObject);
        Assert.Empty(module.cars);
    }

    private static CarView Car(string name, int wheelCount, bool player)
    {
        var root = new GameObject(name);
        var view = root.AddComponent<CarView>();
        view.isPlayer = player;
        view.car = root.AddComponent<MeshFilter>();
        view.car.sharedMesh = PrimitiveMeshes.Cube();
        var spoiler = new GameObject("Spoiler");
        spoiler.transform.SetParent(root.transform, false);
        view.spoiler = spoiler.AddComponent<MeshFilter>();
        view.wheels = new Wheel[wheelCount];
        for (int i = 0; i < wheelCount; i++)
        {
            var go = new GameObject("Wheel " + i);
            go.transform.SetParent(root.transform, false);
            var wheel = go.AddComponent<Wheel>();
            wheel.meshFilter = go.AddComponent<MeshFilter>();
            view.wheels[i] = wheel;
        }

        return view;
    }

    private static CarSkinView Skin(int wheelCount)
    {
        var skin = DataAsset.CreateInstance<CarSkinView>();
        skin.name = "Wedge";
        skin.mesh = PrimitiveMeshes.Cube();
        skin.spoiler = PrimitiveMeshes.Cube();
        skin.spoilerPosition = new Vector3(0f, 0.6f, -0.8f);
        skin.wheels = new WheelView[wheelCount];
        for (int i = 0; i < wheelCount; i++)
        {
            var wheel = DataAsset.CreateInstance<WheelView>();
            wheel.mesh = PrimitiveMeshes.Cylinder();
            // The wheels sit at x -0.5, 0.5 and so on, so a wheel placed in the wrong slot would
            // show.
            wheel.localPosition = new Vector3(i - 0.5f, 0.2f, 0.7f);
            wheel.radius = 0.4f;
            skin.wheels[i] = wheel;
        }

        return skin;
    }
}
