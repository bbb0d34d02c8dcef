/*
 * Checks which graphic a pointer hits when canvases, siblings, groups and masks compete for it.
 * The first test builds one fixed scene, lets a switch change a single situation in it, then asks
 * the event system both for the ordered list of hits and for whether the pointer is over anything.
 * The second checks the order within one canvas before and after a sibling is moved. Hits are
 * listed front to back, so index 0 is the graphic that would take the pointer.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// A back canvas with a full-screen image and a front image over its middle; a popup canvas sorted above
    /// with a small image under a group. The pointer is at the screen's centre unless a case moves it.
    /// </summary>
    [Theory]
    [InlineData("as built", "Popup")]
    [InlineData("popup group lets the pointer through", "Front")]
    [InlineData("popup inactive", "Front")]
    [InlineData("popup image disabled", "Front")]
    [InlineData("popup canvas has no raycaster", "Front")]
    [InlineData("popup canvas sorted below", "Front")]
    [InlineData("front is no raycast target", "Popup")]
    [InlineData("front is no raycast target, popup inactive", "Back")]
    [InlineData("pointer off the popup", "Front")]
    [InlineData("pointer off everything but the back", "Back")]
    [InlineData("outer group lets the back through", "")]
    [InlineData("inner group ignores the outer one", "Front")]
    [InlineData("front clipped away by a mask", "Back")]
    public void Topmost_raycast_target_takes_the_hit(string situation, string expected)
    {
        using var host = new HeadlessHost();
        var back = UiBuild.Canvas("BackCanvas", order: 0);
        var backImage = UiBuild.Image(back, "Back", 270f, 480f, 540f, 960f);
        var front = UiBuild.Image(back, "Front", 270f, 480f, 300f, 300f);
        var popupCanvas = UiBuild.Canvas("PopupCanvas", order: 10);
        // The group has the size of the screen but no graphic of its own, so it blocks nothing
        // outside the popup image. Children are placed from its lower-left corner, which keeps
        // their coordinates equal to screen pixels.
        var popupGroup = UiBuild.At(popupCanvas, "Group", 270f, 480f, 540f, 960f).gameObject.AddComponent<CanvasGroup>();
        var popup = UiBuild.Image(popupGroup, "Popup", 270f, 480f, 100f, 100f);
        var point = new Vector2(270f, 480f);
        // "as built" matches no case and leaves the scene unchanged.
        switch (situation)
        {
            case "popup group lets the pointer through":
                popupGroup.blocksRaycasts = false;
                break;
            case "popup inactive":
                popup.gameObject.SetActive(false);
                break;
            case "popup image disabled":
                popup.enabled = false;
                break;
            case "popup canvas has no raycaster":
                // Removed at once, so the raycaster is gone before the step and the raycast below.
                Object.DestroyImmediate(popupCanvas.GetComponent<GraphicRaycaster>());
                break;
            case "popup canvas sorted below":
                // -1 is below the back canvas's order of 0, so Front now comes before Popup.
                popupCanvas.sortingOrder = -1;
                break;
            case "front is no raycast target":
                front.raycastTarget = false;
                break;
            case "front is no raycast target, popup inactive":
                front.raycastTarget = false;
                popup.gameObject.SetActive(false);
                break;
            case "pointer off the popup":
                // Popup spans x 220 to 320 and Front x 120 to 420, y 330 to 630, so this point is
                // on Front alone above the back.
                point = new Vector2(150f, 400f);
                break;
            case "pointer off everything but the back":
                // Outside Front, whose lower-left corner is at (120, 330), but still on the
                // full-screen back image.
                point = new Vector2(20f, 20f);
                break;
            case "outer group lets the back through":
                popup.gameObject.SetActive(false);
                var outer = backImage.gameObject.AddComponent<CanvasGroup>();
                outer.blocksRaycasts = false;
                // Front becomes a child of the back image without moving on screen, so the group
                // there now covers both images. With the popup inactive nothing is left to hit.
                front.transform.SetParent(backImage.transform, true);
                break;
            case "inner group ignores the outer one":
                popup.gameObject.SetActive(false);
                backImage.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                front.transform.SetParent(backImage.transform, true);
                var inner = front.gameObject.AddComponent<CanvasGroup>();
                // Front's own group no longer inherits the outer setting, so it blocks again while
                // the back image still lets the pointer through.
                inner.ignoreParentGroups = true;
                break;
            case "front clipped away by a mask":
                popup.gameObject.SetActive(false);
                var viewport = UiBuild.At(back, "Viewport", 100f, 100f, 100f, 100f);
                viewport.gameObject.AddComponent<RectMask2D>();
                // The viewport covers 50 to 150 on both axes. Front keeps its place at the
                // screen's centre, outside that area, so the mask hides it from the pointer as
                // well.
                front.transform.SetParent(viewport.transform, true);
                break;
        }

        host.Input.PointerMove(point);
        // IsPointerOverGameObject reflects the pointer as of the last step, whereas RaycastAll is
        // given the point directly.
        host.Step();
        var hits = new List<RaycastResult>();
        EventSystem.current.RaycastAll(point, hits);
        // An empty expected name stands for no hit, which must also make IsPointerOverGameObject
        // false.
        Assert.Equal(expected, hits.Count > 0 ? hits[0].gameObject!.name : string.Empty);
        Assert.Equal(expected.Length > 0, EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void Later_siblings_and_children_draw_over_earlier_ones_and_are_hit_first()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var a = UiBuild.Image(canvas, "A", 100f, 100f, 100f, 100f);
        var b = UiBuild.Image(canvas, "B", 100f, 100f, 100f, 100f);
        // Placed from A's lower-left corner, (50, 50) is A's centre, so all three images lie under
        // the point (100, 100).
        var child = UiBuild.Image(a, "AChild", 50f, 50f, 40f, 40f);
        host.Step();
        var hits = new List<RaycastResult>();
        EventSystem.current.RaycastAll(new Vector2(100f, 100f), hits);
        // B comes after A and everything inside A, so it is in front of A's child as well.
        Assert.Equal(["B", "AChild", "A"], hits.Select(h => h.gameObject!.name));
        Assert.True(b.depth > child.depth && child.depth > a.depth);

        b.transform.SetAsFirstSibling();
        host.Step();
        // The same list is passed again, and the result must replace the earlier hits rather than
        // add to them.
        EventSystem.current.RaycastAll(new Vector2(100f, 100f), hits);
        // B is now drawn before A and its child, so it drops from first to last.
        Assert.Equal(["AChild", "A", "B"], hits.Select(h => h.gameObject!.name));
    }
}
