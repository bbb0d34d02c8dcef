/*
 * Checks the kart models from single mesh to race: how pieces are combined and posed, which look
 * and colour each kart template wears, and which kart a skin change reaches. The template tests go
 * through KartHost, since a kart needs the kit's tags and layers, while the mesh tests do with a
 * plain TestHost. Colour checks go through AssertShadeOf, which accepts a darkened kart colour but
 * no other tint. The last test runs in a RaceRig, because the skin module gets its cars from the
 * race.
 */
using Brakkel.Kit;
using Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

namespace Brakkel.Content.Tests.Kit;

public sealed class KitKartSkinTests
{
    /// <summary>
    /// The first number is an index into KitKarts.Colours, so the order of that list decides which
    /// look goes with which colour.
    /// </summary>
    [Theory]
    [InlineData(0, KitKartSkins.Rounded)]
    [InlineData(1, KitKartSkins.Wedge)]
    [InlineData(2, KitKartSkins.Buggy)]
    [InlineData(3, KitKartSkins.Bricks)]
    public void Each_kart_wears_its_own_look_in_its_colour_on_the_visuals_the_step_moves(int kart, int look)
    {
        using var host = KartHost();
        var (colourName, colour) = KitKarts.Colours[kart];
        var template = KitKarts.Template(colourName, colour);
        var car = template.GetComponent<CarController>()!;
        var view = car.Grp_BodyPlusBlobShadow!.GetComponent<CarView>()!;

        Assert.StartsWith(KitKartSkins.Names[look], view.car!.sharedMesh!.name, StringComparison.Ordinal);
        Assert.True(view.car.sharedMesh.vertexCount > 0);
        Assert.All(view.car.sharedMesh.colors, c => AssertShadeOf(colour, c));
        // The view has a spoiler part on each kart, but only the wedge fills it with a mesh; the
        // others leave it empty.
        Assert.Equal(look == KitKartSkins.Wedge, view.spoiler!.sharedMesh != null);
        if (view.spoiler.sharedMesh is { } spoiler)
        {
            Assert.All(spoiler.colors, c => AssertShadeOf(colour, c));
        }

        Assert.Equal(4, view.wheels.Length);
        for (int i = 0; i < 4; i++)
        {
            var wheel = view.wheels[i]!;
            // The wheel model hangs directly under the part that spins, so it turns with it. It
            // carries no collider, so a change of look can't alter how the kart drives.
            Assert.Same(car.Wheel_Z_Rotate[i]!.transform, wheel.transform.parent);
            Assert.Null(wheel.wheelCollider);
            Assert.Null(wheel.GetComponent<Collider>());
            Assert.Contains(colour, wheel.meshFilter!.sharedMesh!.colors);

            // A wheel may slide along its axle, never off it: it would wobble as it spins.
            var at = wheel.transform.localPosition;
            Assert.Equal(0f, at.Y);
            Assert.Equal(0f, at.Z);
            // The product is negative only when the shift and the corner's X have opposite signs.
            // A wheel on the negative side may therefore move further negative or stay, but not
            // towards the middle.
            Assert.True(at.X * KitKarts.Corners[i].X >= 0f, $"wheel {i} moved inward");
        }
    }

    [Fact]
    public void The_four_karts_are_copies_of_one_kart_with_their_own_meshes_and_the_same_rig()
    {
        using var host = KartHost();
        var baseKart = KitKarts.BaseTemplate();
        var karts = KitKarts.Colours.Select(c => KitKarts.Template(c.Name, c.Colour)).ToArray();

        // This is checked after the four karts are made, so it also shows that dressing them left
        // the base kart without a body mesh.
        Assert.Null(baseKart.GetComponentInChildren<CarView>(true)!.car!.sharedMesh);
        Assert.All(karts, k => Assert.True(k.IsTemplate));
        Assert.All(karts, k => Assert.Null(k.transform.parent));
        Assert.Equal(4, karts.Select(k => k.GetComponentInChildren<CarView>(true)!.car!.sharedMesh).Distinct().Count());
        // The names are compared in hierarchy order, so a part that is missing, added, renamed or
        // moved in one kart fails here.
        var names = Names(baseKart);
        Assert.All(karts, k => Assert.Equal(names, Names(k)));
        Assert.Equal(["Kart Red", "Kart Blue", "Kart Yellow", "Kart Green"], karts.Select(k => k.name));
        // Asking again by name returns the same object and not a new copy, so a change made to a
        // template is seen by its later users.
        Assert.Same(karts[0], KitKarts.Template("Red", Color.red));
    }

    [Fact]
    public void The_brick_body_is_three_studded_bricks_combined_with_their_normals_turned_outward()
    {
        using var host = new TestHost();
        var body = KitKartSkins.Skin(KitKartSkins.Bricks, Color.green).mesh!;
        // The expected count is the plain sum of the three bricks, so combining may neither merge
        // nor drop vertices.
        int bricks = BrickMeshes.StuddedBrick(4, 8, 0.1f, 1.2f, 8).vertexCount
            + BrickMeshes.StuddedBrick(2, 2, 0.1f, 1.2f, 8).vertexCount
            + BrickMeshes.StuddedBrick(4, 2, 0.1f, 1.2f, 8).vertexCount;

        Assert.Equal(bricks, body.vertexCount);
        Assert.Equal(body.vertexCount, body.normals.Length);
        Assert.Equal(body.vertexCount, body.uv.Length);
        // Each piece numbers its vertices from 0, so the indices of later pieces must be shifted
        // by the vertices before them. This range catches a shift that goes too far.
        Assert.All(body.triangles, t => Assert.InRange(t, 0, body.vertexCount - 1));

        // The top of the base brick faces up after the move, and the whole sits on the kart's footprint.
        Assert.InRange(body.bounds.min.Y, 0.03f, 0.05f);
        Assert.InRange(body.bounds.max.Z, 0.39f, 0.41f);
    }

    [Fact]
    public void A_piece_turned_and_squashed_keeps_its_normals_perpendicular_to_its_faces()
    {
        using var host = new TestHost();
        var pose = KitKartSkins.Pose(new Vector3(1f, 2f, 3f), new Vector3(30f, 45f, 0f), new Vector3(2f, 0.5f, 1f));
        // Slanted flat faces: a squash turns their normals, which a plain transform of the normals gets wrong.
        var wedge = new MeshBuilder();
        wedge.TaperedBox(new Vector2(1f, 1f), new Vector2(0.4f, 0.6f), 0f, 1f);
        var mesh = KitKartSkins.Combine("Test", new KitKartSkins.Piece(wedge.Build("Wedge"), pose, Color.red));
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var triangles = mesh.triangles;

        for (int t = 0; t < triangles.Length; t += 3)
        {
            var a = vertices[triangles[t]];
            // The true normal is worked out afresh from two edges of the finished triangle, so it
            // doesn't depend on the stored normals it is compared with. The order of the corners
            // decides which way it points.
            var face = Vector3.Normalize(Vector3.Cross(vertices[triangles[t + 1]] - a, vertices[triangles[t + 2]] - a));
            // A dot product of 0.999 allows about 2.6 degrees between the two, enough for rounding
            // but not for a normal that missed the squash.
            Assert.True(Vector3.Dot(face, normals[triangles[t]]) > 0.999f, $"triangle {t / 3}");
        }
    }

    [Fact]
    public void The_race_registers_its_four_karts_with_the_skin_module_and_only_the_human_one_as_player()
    {
        using var rig = new RaceRig();
        var module = GameObject.Find("Game_Manager")!.GetComponent<SkinChangeModule>()!;

        Assert.Equal(4, module.targetAmount);
        // The order matters as well as the content: the module's cars must follow the manager's
        // list, where the human kart comes first.
        Assert.Equal(rig.Manager.list_Cars.Select(c => c!.GetComponentInChildren<CarView>()), module.cars);
        Assert.Equal([true, false, false, false], module.cars.Select(c => c.isPlayer));

        var bricks = KitKartSkins.Skin(KitKartSkins.Bricks, Color.white);
        var before = module.cars[1].car!.sharedMesh;
        // The change goes to the module as a whole, without naming a kart. The player flag must
        // therefore keep it off car 1, whose old mesh is noted beforehand.
        module.ChangeSkin(bricks);

        Assert.Same(bricks.mesh, module.cars[0].car!.sharedMesh);
        Assert.Same(before, module.cars[1].car!.sharedMesh);
    }

    /// <summary>A colour that is the kart's colour darkened by one factor for all three channels.</summary>
    private static void AssertShadeOf(Color colour, Color shade)
    {
        float factor = shade.r / colour.r;
        // One factor must fit all channels: if red falls from 0.8 to 0.4 the factor is 0.5, and
        // green and blue must be halved too. The bit above 1 is for rounding.
        Assert.InRange(factor, 0.5f, 1.0001f);
        Assert.Equal(colour.g * factor, shade.g, 3);
        Assert.Equal(colour.b * factor, shade.b, 3);
    }

    /// <summary>A run with the kit's tags and layers, which a kart template needs.</summary>
    private static TestHost KartHost()
    {
        var host = new TestHost();
        KitSetup.Prepare();
        return host;
    }

    /// <summary>
    /// The first transform is the root itself, whose name differs from kart to kart, so it is left
    /// out. Inactive parts are included.
    /// </summary>
    private static string[] Names(GameObject root)
        => root.GetComponentsInChildren<Transform>(true).Skip(1).Select(t => t.name).ToArray();
}
