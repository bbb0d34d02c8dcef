/*
 * Checks the shortcut methods that tween one property of a component or material. Most are rows in
 * a table: each case builds its object, starts a one-second tween and hands back a reader with the
 * expected start and end. One theory runs every row through the same three checks, at the start,
 * halfway and after the end. The remaining tests cover killing by target, typing out text and
 * fading a colour that other code changes meanwhile.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.Tweening;

public class ShortcutTests
{
    /// <summary>
    /// Cases are functions because their objects and tweens must be made after the test has its
    /// host. Several readers add in a component that should stay put, so a tween that disturbs it
    /// also fails.
    /// </summary>
    private static readonly Dictionary<string, Func<(Tween Tween, Func<float> Read, float Start, float End)>> Cases = new()
    {
        ["group alpha"] = () =>
        {
            var group = Ui<CanvasGroup>();
            return (group.DOFade(0f, 1f), () => group.alpha, 1f, 0f);
        },
        ["anchored x"] = () =>
        {
            var rect = Ui<RectTransform>();
            rect.anchoredPosition = new Vector2(10f, 7f);
            // Y starts at 7 and adds nothing while it stays there; any drift in it shows up as a
            // wrong x.
            return (rect.DOAnchorPosX(30f, 1f), () => rect.anchoredPosition.X + (rect.anchoredPosition.Y - 7f), 10f, 30f);
        },
        ["anchored y"] = () =>
        {
            var rect = Ui<RectTransform>();
            return (rect.DOAnchorPosY(-40f, 1f), () => rect.anchoredPosition.Y + rect.anchoredPosition.X, 0f, -40f);
        },
        ["anchored position"] = () =>
        {
            var rect = Ui<RectTransform>();
            // The difference goes from 0 to 40 - 20 = 20, which needs both axes to move by their
            // own amounts.
            return (rect.DOAnchorPos(new Vector2(20f, 40f), 1f), () => rect.anchoredPosition.Y - rect.anchoredPosition.X, 0f, 20f);
        },
        ["size"] = () =>
        {
            var rect = Ui<RectTransform>();
            rect.sizeDelta = new Vector2(100f, 100f);
            return (rect.DOSizeDelta(new Vector2(100f, 300f), 1f), () => rect.sizeDelta.Y, 100f, 300f);
        },
        ["upper anchor"] = () =>
        {
            var rect = Ui<RectTransform>();
            // The sum starts at 1 and ends at 1 + 0.5, so halfway it must read 1.25.
            return (rect.DOAnchorMax(new Vector2(1f, 0.5f), 1f), () => rect.anchorMax.X + rect.anchorMax.Y, 1f, 1.5f);
        },
        ["image fill"] = () =>
        {
            var image = Ui<Image>();
            return (image.DOFillAmount(0.2f, 1f), () => image.fillAmount, 1f, 0.2f);
        },
        ["image tint"] = () =>
        {
            var image = Ui<Image>();
            return (image.DOColor(new Color(0f, 1f, 1f, 1f), 1f), () => image.color.r, 1f, 0f);
        },
        ["text fade"] = () =>
        {
            var text = Ui<Text>();
            return (text.DOFade(0f, 1f), () => text.color.a, 1f, 0f);
        },
        ["field of view"] = () =>
        {
            var camera = new GameObject("camera").AddComponent<Camera>();
            // 60 is the field of view a new camera has here, as the case sets none.
            return (camera.DOFieldOfView(90f, 1f), () => camera.fieldOfView, 60f, 90f);
        },
        ["light intensity"] = () =>
        {
            var light = new GameObject("sun").AddComponent<Light>();
            light.intensity = 1f;
            return (light.DOIntensity(3f, 1f), () => light.intensity, 1f, 3f);
        },
        ["light colour"] = () =>
        {
            var light = new GameObject("sun").AddComponent<Light>();
            light.color = Color.white;
            return (light.DOColor(Color.black, 1f), () => light.color.g, 1f, 0f);
        },
        ["shadow strength"] = () =>
        {
            var light = new GameObject("sun").AddComponent<Light>();
            light.shadowStrength = 1f;
            return (light.DOShadowStrength(0.5f, 1f), () => light.shadowStrength, 1f, 0.5f);
        },
        ["material colour"] = () =>
        {
            var material = new Material(Shader.Standard) { color = Color.white };
            return (material.DOColor(new Color(1f, 1f, 0f, 1f), 1f), () => material.color.b, 1f, 0f);
        },
        ["material alpha by name"] = () =>
        {
            var material = new Material(Shader.Standard);
            material.SetColor("_Tint", new Color(0.2f, 0.4f, 0.6f, 1f));
            // Blue is 0.6 and cancels out, so the reader gives plain alpha unless the fade touches
            // blue.
            return (material.DOFade(0f, "_Tint", 1f), () => material.GetColor("_Tint").a + material.GetColor("_Tint").b - 0.6f, 1f, 0f);
        },
        ["material float by id"] = () =>
        {
            var material = new Material(Shader.Standard);
            int id = Shader.PropertyToID("_Glow");
            // The tween goes by id and the reader by name, so both must reach the same property.
            // It is not set first, and reads 0 at the start.
            return (material.DOFloat(4f, id, 1f), () => material.GetFloat("_Glow"), 0f, 4f);
        },
        ["material vector"] = () =>
        {
            var material = new Material(Shader.Standard);
            return (material.DOVector(new Vector4(0f, 0f, 0f, 8f), "_Wind", 1f), () => material.GetVector("_Wind").W, 0f, 8f);
        },
        ["material int"] = () =>
        {
            var material = new Material(Shader.Standard);
            // Whole numbers only, but the halfway value of 5 is one too.
            return (material.DOInt(10, "_Steps", 1f), () => material.GetInt("_Steps"), 0f, 10f);
        },
        ["trail time"] = () =>
        {
            var trail = new GameObject("trail").AddComponent<TrailRenderer>();
            trail.time = 2f;
            return (trail.DOTime(0f, 1f), () => trail.time, 2f, 0f);
        },
    };

    /// <summary>
    /// Only the names go to the theory; the test looks up the function by name, so a new entry in
    /// the table is tested without further changes.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    /// <summary>
    /// Makes an element under a canvas of its own. A T that is already on the element is used, and
    /// one is added only when the lookup gives null.
    /// </summary>
    private static T Ui<T>()
        where T : Component
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var element = new GameObject(typeof(T).Name);
        element.transform.SetParent(canvas.transform, false);
        return element.GetComponent<T>() ?? element.AddComponent<T>();
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_shortcut_moves_its_property_from_where_it_is_to_the_end(string name)
    {
        using var host = new HeadlessHost();
        var (tween, read, start, end) = Cases[name]();
        // Linear, so that the halfway value is the plain average of start and end.
        tween.SetEase(Ease.Linear);
        Assert.Equal(start, read(), 3);

        host.StepSeconds(0.5f);
        Assert.Equal((start + end) / 2f, read(), 2);

        // 1.1 s in all, past the end of the one-second tween.
        host.StepSeconds(0.6f);
        Assert.Equal(end, read(), 3);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Shortcuts_are_killed_by_their_target_and_end_when_it_dies()
    {
        using var host = new HeadlessHost();
        var group = Ui<CanvasGroup>();
        var image = Ui<Image>();
        var material = new Material(Shader.Standard);
        var fade = group.DOFade(0f, 1f);
        var fill = image.DOFillAmount(0f, 1f);
        var glow = material.DOFloat(1f, "_Glow", 1f);
        host.Step(5);

        // Each kill must count exactly one tween, which also shows that it leaves those of the
        // other targets alone.
        Assert.Equal(1, group.DOKill());
        Assert.Equal(1, Tweens.Kill(material));
        Object.Destroy(image.gameObject);
        // These frames let the fill tween notice that its image is gone.
        host.Step(2);

        Assert.False(fade.IsActive());
        Assert.False(glow.IsActive());
        Assert.False(fill.IsActive());
    }

    [Fact]
    public void Typing_out_a_text_shows_more_characters_as_it_goes()
    {
        using var host = new HeadlessHost();
        var text = Ui<Text>();
        text.text = "old";
        text.DOText("Level 12", 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        // Half of the eight characters are out, and the old text is replaced, not added to.
        Assert.Equal("Leve", text.text);

        host.StepSeconds(0.6f);
        Assert.Equal("Level 12", text.text);
    }

    [Fact]
    public void Fading_a_graphic_keeps_a_tint_change_made_meanwhile()
    {
        using var host = new HeadlessHost();
        var image = Ui<Image>();
        image.DOFade(0f, 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.25f);
        // The alpha is passed back as the fade left it, about 0.75, so only the tint changes. The
        // fade must then write alpha alone, or the red would be lost.
        image.color = new Color(1f, 0f, 0f, image.color.a);
        host.StepSeconds(0.25f);

        Assert.Equal((1f, 0f, 0f), (image.color.r, image.color.g, image.color.b));
        Assert.Equal(0.5f, image.color.a, 3);
    }
}
