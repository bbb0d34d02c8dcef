/*
 * Checks that anchors, canvas scaling and the three render modes put UI rectangles on the expected
 * pixels, and that screen and world points convert back and forth. Each test creates a
 * HeadlessHost, builds its canvas through UiBuild and steps a frame before reading any layout.
 * Changes to the screen size, the camera or the parent are followed by another step before the
 * result is read again. The camera tests use PinholeCamera for their projection.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.UI;

public class RectLayoutTests
{
    // A canvas laid out for 1080x1920 and matched by width: at 540x960 one canvas unit is half a pixel,
    // at 720x960 two thirds of one (and the canvas is 1440 units high).
    public static TheoryData<int, int, string, Rect> AnchoredTree => new()
    {
        { 540, 960, "TopBar", new Rect(0f, 860f, 540f, 100f) },
        { 540, 960, "Stretch", new Rect(20f, 20f, 500f, 920f) },
        { 540, 960, "Corner", new Rect(480f, 10f, 50f, 50f) },
        { 540, 960, "Icon", new Rect(10f, 890f, 40f, 40f) },
        { 720, 960, "TopBar", new Rect(0f, 826.6667f, 720f, 133.3333f) },
        { 720, 960, "Stretch", new Rect(26.6667f, 26.6667f, 666.6667f, 906.6667f) },
        { 720, 960, "Corner", new Rect(640f, 13.3333f, 66.6667f, 66.6667f) },
        { 720, 960, "Icon", new Rect(13.3333f, 866.6667f, 53.3333f, 53.3333f) },
    };

    [Theory]
    [MemberData(nameof(AnchoredTree))]
    public void Anchored_tree_lands_on_the_expected_screen_rectangles(int width, int height, string element, Rect expected)
    {
        // Starts at 540x960 for every row, so the 720-wide rows show that layout follows a later
        // change of size.
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var canvas = UiBuild.Canvas(scaled: true);
        BuildTree(canvas);
        host.Step();

        // Built at one size and resized, as a window is.
        Screen.SetSize(width, height);
        host.Step();

        // Looks the element up by name, so the names in BuildTree must match the rows of
        // AnchoredTree.
        var found = GameObject.Find(element)!;
        UiBuild.AssertRect(expected, UiBuild.ScreenRect(found.transform), 0.02f);
    }

    [Fact]
    public void Overlay_world_position_is_the_pivot_pixel_and_moving_it_moves_the_anchored_position()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas(scaled: true);
        var counter = UiBuild.Rect(canvas, "Counter", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-100f, -100f), new Vector2(120f, 60f));
        host.Step();

        // 540x960 from 1080x1920: a pivot 100 units in from the top-right corner is 50 pixels in.
        Assert.Equal(new Vector3(490f, 910f, 0f), counter.transform.position);
        // With a null camera the world position already counts as pixels, so x and y come back
        // unchanged.
        Assert.Equal(new Vector2(490f, 910f), RectTransformUtility.WorldToScreenPoint(null, counter.transform.position));

        // A coin put at a screen pixel sits there; its anchored position follows in canvas units.
        counter.transform.position = new Vector3(270f, 480f, 0f);
        // Read before the next step, so setting the position must update the anchored one at once:
        // (270 - 540) / 0.5 is -540 and (480 - 960) / 0.5 is -960.
        Assert.Equal(new Vector2(-540f, -960f), counter.anchoredPosition);
        host.Step();
        Assert.Equal(new Vector3(270f, 480f, 0f), counter.transform.position);
    }

    [Fact]
    public void Camera_canvas_elements_sit_on_its_plane_and_convert_through_the_camera()
    {
        using var host = new HeadlessHost();
        var camGo = new GameObject("Camera");
        // Moving and turning the camera keeps its axes apart from the world's; with the camera at
        // the origin a mix-up of the two spaces could go unnoticed.
        camGo.transform.position = new Vector3(3f, 2f, -5f);
        camGo.transform.rotation = Quaternion.Euler(10f, 30f, 0f);
        var cam = camGo.AddComponent<PinholeCamera>();
        var canvas = UiBuild.Canvas(scaled: true);
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = cam;
        canvas.planeDistance = 10f;
        // Anchor and pivot are both the top-right corner, so the transform's position is the
        // corner of the canvas itself.
        var corner = UiBuild.Rect(canvas, "Corner", Vector2.One, Vector2.One, Vector2.Zero, new Vector2(50f, 50f), pivot: Vector2.One);
        var target = UiBuild.Image(canvas, "Target", 540f, 960f, 200f, 200f);
        host.Step();

        // The top-right anchor of the canvas is the top-right pixel of the screen.
        var cornerScreen = RectTransformUtility.WorldToScreenPoint(cam, corner.transform.position);
        Assert.True(Vector2.Distance(new Vector2(540f, 960f), cornerScreen) < 0.05f, $"corner at {cornerScreen}");
        // Depth is measured along forward, not as a straight line: the corner lies about 12 units
        // from the camera while its plane is 10 away.
        float depth = Vector3.Dot(corner.transform.position - camGo.transform.position, camGo.transform.forward);
        Assert.Equal(10f, depth, 3);

        // A coin leaving a world object starts where that object shows on screen, on the canvas plane.
        var worldObject = new Vector3(4f, 1f, 20f);
        var screenPoint = RectTransformUtility.WorldToScreenPoint(cam, worldObject);
        // Any rectangle of the canvas would define the same plane; the point found lies well
        // outside the 50-unit corner element.
        Assert.True(RectTransformUtility.ScreenPointToWorldPointInRectangle(corner, screenPoint, cam, out var onPlane));
        Assert.True(Vector2.Distance(screenPoint, RectTransformUtility.WorldToScreenPoint(cam, onPlane)) < 0.05f);
        Assert.Equal(10f, Vector3.Dot(onPlane - camGo.transform.position, camGo.transform.forward), 3);

        // And the pointer hits camera-canvas graphics where they show.
        var targetScreen = RectTransformUtility.WorldToScreenPoint(cam, target.transform.position);
        var hits = new List<RaycastResult>();
        // Target is centred on the 1080x1920 canvas, so it should show near the middle pixel,
        // (270, 480).
        EventSystem.current.RaycastAll(targetScreen, hits);
        Assert.Equal("Target", hits[0].gameObject!.name);
    }

    [Fact]
    public void World_canvas_is_hit_where_its_camera_shows_it_and_not_from_behind()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Camera").AddComponent<PinholeCamera>();
        var canvas = UiBuild.Canvas();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldCamera = cam;
        var rt = canvas.GetComponent<RectTransform>()!;
        rt.sizeDelta = new Vector2(200f, 100f);
        canvas.transform.position = new Vector3(1f, 0.5f, 8f);
        // Shrinks the 200x100 canvas to 2 by 1 world units. At a depth of 8 and a focal length of
        // about 831 pixels it shows roughly 208 by 104 pixels large.
        canvas.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        // Anchors from zero to one with no size of its own make the label fill the canvas.
        var label = UiBuild.Rect(canvas, "Label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
        host.Step();

        var hits = new List<RaycastResult>();
        var seen = RectTransformUtility.WorldToScreenPoint(cam, label.transform.position);
        EventSystem.current.RaycastAll(seen, hits);
        Assert.Equal("Label", hits.Single().gameObject!.name);
        // 200 pixels to the right is past the label's half width of about 104. The list still
        // holds the earlier hit, so the empty check also needs RaycastAll to clear it.
        EventSystem.current.RaycastAll(seen + new Vector2(200f, 0f), hits);
        Assert.Empty(hits);

        // Half a turn puts the canvas behind the camera, at a local depth of -8. Dividing by that
        // depth would still give a finite screen point, so the hit has to be ruled out by its
        // direction.
        cam.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
        host.Step();
        EventSystem.current.RaycastAll(new Vector2(270f, 480f), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void Copies_keep_anchored_layout_under_a_new_parent_and_reparenting_in_world_keeps_the_pixel()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        // Centred at (150, 760) on the 540x960 canvas, so the list covers x from 0 to 300 and y
        // from 560 to 960.
        var list = UiBuild.Rect(canvas, "List", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(150f, -200f), new Vector2(300f, 400f));
        var template = Templates.Create("Row");
        var rowRect = template.AddComponent<RectTransform>();
        rowRect.anchorMin = new Vector2(0f, 1f);
        rowRect.anchorMax = new Vector2(1f, 1f);
        rowRect.pivot = new Vector2(0.5f, 1f);
        // With anchors stretched across the parent this is a difference, not a width: 300 - 20
        // gives 280. The top edge lies 10 below 960, which puts the row's bottom at 900.
        rowRect.sizeDelta = new Vector2(-20f, 50f);
        rowRect.anchoredPosition = new Vector2(0f, -10f);

        var row = Object.Instantiate(template, list.transform).GetComponent<RectTransform>()!;
        host.Step();
        Assert.Equal(new Vector2(0f, -10f), row.anchoredPosition);
        UiBuild.AssertRect(new Rect(10f, 900f, 280f, 50f), row.GetWorldRect());

        // Moved under another parent keeping its world place: the same pixels, a new anchored position.
        var other = UiBuild.At(canvas, "Other", 400f, 300f, 100f, 100f);
        // Other is 100 wide, so the old size difference of -20 would give a width of 80; keeping
        // 280 means the size has to be worked out again too.
        row.transform.SetParent(other.transform, true);
        host.Step();
        UiBuild.AssertRect(new Rect(10f, 900f, 280f, 50f), row.GetWorldRect());
    }

    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0.5f, 0.70710677f)]
    public void Scaler_matches_width_height_or_a_blend(int width, int height, float match, float expected)
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        var canvas = UiBuild.Canvas(scaled: true);
        canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight = match;
        host.Step();
        // The blend is geometric, not linear: at 1080x960 the ratios are 1 and 0.5, and halfway
        // between them is the square root of 0.5, not 0.75.
        Assert.Equal(expected, canvas.scaleFactor, 4);
        // The canvas measures the screen divided by its scale, so 1080x960 at a scale of 0.5 is
        // 2160x1920 units.
        Assert.Equal(new Vector2(width, height) / expected, canvas.GetComponent<RectTransform>()!.rect.size);
    }

    /// <summary>
    /// Each element tests one kind of anchoring: a bar along the top, a full stretch with margins,
    /// a fixed corner and a child of the bar. At half scale the bar's 200 units are 100 pixels,
    /// from 860 up to 960.
    /// </summary>
    private static void BuildTree(Canvas canvas)
    {
        var top = UiBuild.Rect(canvas, "TopBar", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, 200f), pivot: new Vector2(0.5f, 1f));
        var stretch = UiBuild.Rect(canvas, "Stretch", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // The offsets inset the stretched rectangle by 40 units a side, 20 pixels at half scale,
        // leaving 500 by 920.
        stretch.offsetMin = new Vector2(40f, 40f);
        stretch.offsetMax = new Vector2(-40f, -40f);
        UiBuild.Rect(canvas, "Corner", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(100f, 100f), pivot: new Vector2(1f, 0f));
        UiBuild.Rect(top, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(80f, 80f));
    }
}
