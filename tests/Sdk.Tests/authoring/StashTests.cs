/*
 * Follows objects through the stash: parking makes them inactive children of the single stash
 * object, and restoring returns them to their former parents and activates them. The test then
 * clears the stash and destroys it to see that a new one is supplied.
 */
using EditorFeatures;

namespace Brakkel.Sdk.Tests.authoring;

public sealed class StashTests
{
    [Fact]
    public void One_stash_parks_objects_and_puts_them_back_where_they_were_skipping_destroyed_ones()
    {
        using var host = new TestHost();
        var stash = Stash.Instance;
        Assert.Same(stash, Stash.Instance);
        Assert.Single(Object.FindObjectsOfType<Stash>(true));
        Assert.Equal("[STASH]", stash.name);

        var loose = new GameObject("Loose");
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform, false);
        var doomed = new GameObject("Doomed");
        foreach (var go in new[] { loose, child, doomed })
        {
            stash.StashObject(go);
        }

        Assert.All(new[] { loose, child, doomed }, go => Assert.Equal((false, stash.transform), (go.activeSelf, go.transform.parent)));
        // Destroyed while parked, so Restore meets a dead entry and must still bring back the
        // other two.
        Object.DestroyImmediate(doomed);
        stash.Restore();

        Assert.Equal((true, (Transform?)null), (loose.activeSelf, loose.transform.parent));
        Assert.Equal((true, parent.transform), (child.activeSelf, child.transform.parent));
        Assert.Null(child.GetComponent<StashedObject>());
        Assert.Empty(stash._stashedObjects);

        stash.StashObject(loose);
        // Clear, unlike Restore, destroys what is parked.
        stash.Clear();
        Assert.False(loose.IsAlive());

        // A stash destroyed with its scene is not handed out again.
        Object.DestroyImmediate(stash.gameObject);
        Assert.True(Stash.Instance.IsAlive());
    }
}
