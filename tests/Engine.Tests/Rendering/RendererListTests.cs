/*
 * Checks that the render registry lists the renderers currently shown, without duplicates or
 * leftovers. One test shuffles visibility through enabling, activation, copying and destruction;
 * the other carries a renderer over from an ended run. Both compare the list's items with its
 * Contains answers, since the two must agree.
 */
namespace Brakkel.Engine.Tests.Rendering;

/// <summary>The run's list of renderers, each renderer keeping its own place in it.</summary>
public class RendererListTests
{
    [Fact]
    public void Renderers_shown_and_hidden_in_any_order_leave_the_list_holding_exactly_those_shown()
    {
        using var host = new HeadlessHost();
        var renderers = new List<MeshRenderer>();
        for (int i = 0; i < 6; i++)
        {
            renderers.Add(PrimitiveMeshes.CreateObject(PrimitiveType.Cube).GetComponent<MeshRenderer>()!);
        }

        // A copy of a listed renderer is listed in its own place, and hiding one leaves the other.
        var copy = Object.Instantiate(renderers[2].gameObject).GetComponent<MeshRenderer>()!;
        renderers.Add(copy);
        renderers[2].enabled = false;
        renderers[0].enabled = false;
        // Disabling one that is already disabled must change nothing; a second removal could take
        // out whichever renderer had moved into its place.
        renderers[2].enabled = false;
        renderers[5].gameObject.SetActive(false);
        renderers[0].enabled = true;
        Object.DestroyImmediate(renderers[3].gameObject);

        var list = RenderRegistry.Current.Renderers;
        var listed = new HashSet<Renderer>(list.Items);
        // The set drops duplicates, so equal counts mean no renderer is listed twice.
        Assert.Equal(list.Count, listed.Count);
        Assert.Equal(new HashSet<Renderer>([renderers[0], renderers[1], renderers[4], copy]), listed);
        foreach (var r in renderers)
        {
            Assert.Equal(listed.Contains(r), list.Contains(r));
        }
    }

    [Fact]
    public void A_renderer_of_another_run_is_not_in_this_runs_list()
    {
        MeshRenderer earlier;
        using (new HeadlessHost())
        {
            earlier = PrimitiveMeshes.CreateObject(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        }

        using var host = new HeadlessHost();
        var now = PrimitiveMeshes.CreateObject(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var list = RenderRegistry.Current.Renderers;

        Assert.True(list.Contains(now));
        // Each renderer was the first of its run, so both may hold the same place number. The list
        // has to confirm that the entry there is the renderer asked about; otherwise removing the
        // earlier one would drop the current one.
        Assert.False(list.Contains(earlier));
        list.Remove(earlier);
        Assert.Equal([now], list.Items);
    }
}
