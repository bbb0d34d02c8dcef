/*
 * Loads the start scene and follows its hint hand through one touch: it must move while nobody
 * touches the screen, and hide on the first press.
 */
using Tolvaric.Halvokin.UI.AddOns;

namespace Brakkel.Content.Tests;

public sealed class LevelHintTests : IDisposable
{
    private readonly TestHost host = new(new HostOptions { Seed = 3 });

    public LevelHintTests() => ContentCatalogue.RegisterAll();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_level_start_hint_draws_its_eight_until_the_first_touch_hides_it()
    {
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();
        var hint = Assert.Single(Object.FindObjectsOfType<FingerMove>(false));
        var rect = hint.hand!;
        var first = rect.anchoredPosition;
        host.Step(20);
        Assert.True(hint.gameObject.activeInHierarchy);
        Assert.True(Vector2.Distance(first, rect.anchoredPosition) > 20f);

        host.Input.PointerDown(new Vector2(270, 300));
        host.Step();
        Assert.False(hint.gameObject.activeSelf);
        host.Input.PointerUp();
        // Sixty frames after the release the hint must still be hidden, so lifting the finger or
        // waiting does not bring it back.
        host.Step(60);
        Assert.False(hint.gameObject.activeSelf);
    }
}
