/*
 * Drives the example modes with one simulated finger, from the countdown through the platform and
 * the coins to the podium and a restart. Progress is read from the outside, through the label
 * texts and the host's log messages, and each wait ends on one of them. The finger goes down
 * before the countdown and is lifted on the podium, so the whole test is one long drag, and each
 * stage starts from the state the previous one left.
 */
using Brakkel.Content.Examples;
using Tolvaric.SDK.GameplayFramework.GameContainersExample;
using Tolvaric.SDK.GameplayFramework.GameContainersExample.Win;
using TolvaricLab.FX;

namespace Brakkel.Content.Tests;

/// <summary>The example modes played through from the scene catalogue with a finger that drags forward and holds.</summary>
public sealed class FrameworkExamplesTests : IDisposable
{
    private readonly TestHost host = new(new HostOptions { Seed = 1 });

    /// <summary>
    /// The scene is loaded by its catalogue name, so the catalogue has to be registered before the
    /// test body runs.
    /// </summary>
    public FrameworkExamplesTests() => ContentCatalogue.RegisterAll();

    public void Dispose() => host.Dispose();

    private static Text Label() => GameObject.Find("Label")!.GetComponent<Text>()!;

    /// <summary>
    /// Copies the positions into a list in player order, so that a later call can be compared with
    /// an earlier one value by value.
    /// </summary>
    private static List<Vector3> Figures()
        => SimpleGameManager.I!.sessionState!.players!.Select(p => p.CurrentController!.transform.position).ToList();

    [Fact]
    public void A_dragging_finger_plays_the_examples_from_the_countdown_to_the_podium_and_a_tap_plays_again()
    {
        host.LoadScene(FrameworkExamplesScene.SceneName);
        host.Step();
        var start = Figures();
        var countdown = GameObject.Find("Countdown")!.GetComponent<Text>()!;
        var shown = new List<string>();

        // The finger is down from the start: the hint hand goes, and nothing moves, the player included, before "GO!".
        var hint = GameObject.Find("Hint Hand")!;
        host.Input.PointerDown(new Vector2(270, 300));
        host.Step();
        Assert.False(hint.activeSelf);
        host.Input.PointerMove(new Vector2(270, 360));
        host.StepUntil("the countdown says GO!", () =>
        {
            // Adds a text when it differs from the last one, so the many frames that show the same
            // number leave a single entry.
            if (countdown.gameObject.activeSelf && (shown.Count == 0 || shown[^1] != countdown.text))
            {
                shown.Add(countdown.text);
            }

            return countdown.text == "GO!";
        }, 300);
        Assert.Equal(["3", "2", "1", "GO!"], shown);
        Assert.Equal(start, Figures());

        // A fresh drag after GO steers: straight up the screen is straight ahead.
        host.Input.PointerMove(new Vector2(270, 620));
        host.StepUntil("everyone stands on the platform", () => host.Log.Entries.Any(e => e.Message.StartsWith("All players on platform (4)", StringComparison.Ordinal)), 900);
        int gathered = host.FrameCount;
        host.StepUntil("everyone goes on to collect", () => host.Log.Entries.Count(e => e.Message.EndsWith("entered Collect (FrameworkExamples)", StringComparison.Ordinal)) == 4, 400);
        // The players wait on the platform for 300 frames, give or take two for the frame on which
        // each log line is noticed.
        Assert.InRange(host.FrameCount - gathered, 298, 302);

        var counts = new List<string>();
        host.StepUntil("the podium", () =>
        {
            string text = Label().text;
            if (counts.Count == 0 || counts[^1] != text)
            {
                // Ten coin counts and the victory text make eleven entries; a skipped or repeated
                // count would change the list.
                counts.Add(text);
            }

            return text == "Победа!";
        }, 900);
        Assert.Equal([.. Enumerable.Range(1, 10).Reverse().Select(n => $"Осталось монет: {n}"), "Победа!"], counts);

        var messages = host.Log.Entries.Select(e => e.Message).ToList();
        var managerLines = messages.Where(m => m.EndsWith(" going to next container", StringComparison.Ordinal)).ToList();
        Assert.Equal(12, managerLines.Count);
        Assert.Equal(4, messages.Count(m => m.EndsWith("entered Win (FrameworkExamples)", StringComparison.Ordinal)));
        // FindIndex gives the first match, so this compares the gathering with the earliest entry
        // into Collect. The waits above have already seen both messages, so neither index is -1.
        Assert.True(messages.FindIndex(m => m.StartsWith("All players on platform", StringComparison.Ordinal)) < messages.FindIndex(m => m.EndsWith("entered Collect (FrameworkExamples)", StringComparison.Ordinal)));
        Assert.Contains(messages, m => m.StartsWith("Set ", StringComparison.Ordinal));
        Assert.InRange(FXManager.I!.OnScene.Count, 1, 9);

        // The podium: the camera turns, the winner lands within 45 degrees of upright.
        var win = Object.FindObjectOfType<WinGameContainer>()!;
        host.StepSeconds(3f);
        var winner = win.playerModel!.transform;
        Assert.InRange(winner.position.Y, 1.1f, 1.4f);
        var tilt = winner.eulerAngles;
        // Euler angles may read 350 for a tilt of -10 degrees, so they are made signed before the
        // range check.
        Assert.InRange(Tolvaric.Ostrevin.Utils.ClampRotation.SignedAngle(tilt.X), -45.01f, 45.01f);
        Assert.InRange(Tolvaric.Ostrevin.Utils.ClampRotation.SignedAngle(tilt.Z), -45.01f, 45.01f);
        Assert.NotEqual(Quaternion.Identity, win.cameraObject!.rotation);

        // Taken before the finger lifts, because the restart replaces the manager and the old one
        // is needed for the comparison.
        var manager = SimpleGameManager.I;
        host.Input.PointerUp();
        host.Step(3);
        Assert.NotSame(manager, SimpleGameManager.I);
        Assert.Equal(string.Empty, Label().text);
    }
}
