/*
 * Builds a car and runs two selection tools on its details, one after the other. The swap replaces
 * one paint by a new blue material; the sort then moves the details under one group per material.
 * The second step depends on the first, because the material list must name blue in place of the
 * old paint.
 */
namespace Brakkel.Content.Tests.Authoring;

/// <summary>The selection tools on a car of the game's own: its details swapped to a new paint and sorted by material.</summary>
public sealed class SelectionToolsTests
{
    [Fact]
    public void A_car_paint_is_swapped_and_its_details_are_grouped_by_material()
    {
        using var host = new TestHost();
        var car = CarModels.Build(0, BrickPalette.Pink);
        var details = car.Root.transform.Find(CarModels.DetailsName)!;
        var drawn = details.Cast<Transform>().Where(t => t.GetComponent<MeshRenderer>() is not null).ToList();
        var materials = drawn.Select(t => t.GetComponent<MeshRenderer>()!.sharedMaterial!).Distinct().ToList();
        // With a single material the list of others would be empty, and the check that they kept
        // their paint would pass without testing anything.
        Assert.True(materials.Count >= 2, "the car has details of more than one material");
        var paint = materials[0];
        var others = drawn.Where(t => t.GetComponent<MeshRenderer>()!.sharedMaterial != paint).ToList();

        var swicher = details.gameObject.AddComponent<ColorSwicher>();
        var blue = new Material(Shader.Standard) { name = "Blue paint", color = BrickPalette.Blue };
        swicher.oldMaterials.Add(paint);
        swicher.newMaterials.Add(blue);
        swicher.SwichColor();

        Assert.All(drawn.Except(others), t => Assert.Same(blue, t.GetComponent<MeshRenderer>()!.sharedMaterial));
        Assert.All(others, t => Assert.NotSame(blue, t.GetComponent<MeshRenderer>()!.sharedMaterial));

        // No detail wears the old paint any more; left in the list, it would give an empty group
        // and fail below.
        materials[0] = blue;
        var sorter = details.gameObject.AddComponent<ColorSorter>();
        sorter.materials.AddRange(materials);
        foreach (var material in materials)
        {
            var group = new GameObject(material.name);
            group.transform.SetParent(car.Root.transform, false);
            // Groups are added in the order of the materials, so group i belongs to material i.
            sorter.groups.Add(group);
        }

        // Taken before the sort: the details get new parents, yet must stay where they are in the
        // world.
        var positions = drawn.ToDictionary(t => t, t => t.position);
        sorter.Sort();

        for (int i = 0; i < materials.Count; i++)
        {
            var grouped = sorter.groups[i].transform.Cast<Transform>().ToList();
            Assert.NotEmpty(grouped);
            Assert.All(grouped, t => Assert.Same(materials[i], t.GetComponent<MeshRenderer>()!.sharedMaterial));
        }

        // The groups started empty, so equal sums mean that no detail was lost or left behind.
        Assert.Equal(drawn.Count, sorter.groups.Sum(g => g.transform.childCount));
        Assert.All(drawn, t => Assert.True(Vector3.Distance(positions[t], t.position) < 1e-4f));
    }
}
