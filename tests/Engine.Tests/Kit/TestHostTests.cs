/*
 * Checks TestHost from the outside: the wait in StepUntil, and the look at the error log that
 * Dispose takes. Tests where Dispose should throw keep the host in a plain variable and hand
 * host.Dispose to Assert.Throws, because a using block would throw outside the assertion.
 * ExpectErrors and AllowErrors have to come before Dispose, which is where they are weighed
 * against the logged lines.
 */
using Xunit.Sdk;

namespace Brakkel.Engine.Tests.Kit;

/// <summary>The test host's failures: what they say, and that the log check on disposal never hides an earlier failure.</summary>
public sealed class TestHostTests
{
    [Fact]
    public void Stepping_until_a_condition_gives_the_frames_it_took()
    {
        using var host = new TestHost();

        // A condition that already holds costs no frame, so it is tried before the first step. The
        // next wait therefore still starts at frame 0 and needs five steps.
        Assert.Equal(0, host.StepUntil("nothing to wait for", () => true, 10));
        Assert.Equal(5, host.StepUntil("the fifth frame", () => Time.frameCount == 5, 10));
    }

    [Fact]
    public void A_condition_that_never_holds_fails_with_its_description_the_frames_and_the_last_error_lines()
    {
        var host = new TestHost();
        for (int i = 1; i <= 7; i++)
        {
            Debug.LogError($"error {i}");
        }

        var failure = Assert.Throws<XunitException>(() => host.StepUntil("the door opens", () => false, 30));

        Assert.Contains("Not within 30 frames (frames 0 to 30): the door opens.", failure.Message, StringComparison.Ordinal);
        Assert.Contains("Last error lines (7 in all)", failure.Message, StringComparison.Ordinal);
        // Of the seven lines, error 3 is quoted and error 2 is not, so the message goes back no
        // further than the last five.
        Assert.Contains("error 3", failure.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("error 2", failure.Message, StringComparison.Ordinal);

        // The test has failed already: disposing adds no second failure about the same error lines.
        host.Dispose();
    }

    /// <summary>
    /// An expected text needs to be only a part of the line: "spawn transforms" covers "No spawn
    /// transforms set". The check runs both ways, so a line nobody expected fails, and so does an
    /// expected text that no line met.
    /// </summary>
    public static TheoryData<string[], string[], bool, string?> LogChecks => new()
    {
        // logged, expected, allow all, what the failure names (null: no failure)
        { [], [], false, null },
        { ["Config is null"], [], false, "unexpected error line: [frame 0] Config is null" },
        { ["Config is null"], ["Config is null"], false, null },
        { ["No spawn transforms set", "Config is null"], ["spawn transforms"], false, "unexpected error line: [frame 0] Config is null" },
        { ["Config is null"], ["Config is null", "Shop is null"], false, "expected error line never logged: Shop is null" },
        { ["Config is null", "Shop is null"], [], true, null },
    };

    [Theory]
    [MemberData(nameof(LogChecks))]
    public void Disposing_fails_on_error_lines_the_test_did_not_expect_and_on_expected_ones_never_logged(string[] logged, string[] expected, bool allowAll, string? failure)
    {
        var host = new TestHost();
        host.ExpectErrors(expected);
        if (allowAll)
        {
            host.AllowErrors();
        }

        foreach (string line in logged)
        {
            Debug.LogError(line);
        }

        if (failure is null)
        {
            host.Dispose();
        }
        else
        {
            Assert.Contains(failure, Assert.Throws<XunitException>(host.Dispose).Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void An_exception_logged_during_the_run_is_named_with_its_message()
    {
        var host = new TestHost();
        // The exception is logged and not thrown, so the test runs on and the failure can come
        // only from Dispose.
        Debug.LogException(new InvalidOperationException("the stack is empty"));

        var failure = Assert.Throws<XunitException>(host.Dispose);

        Assert.Contains("InvalidOperationException: the stack is empty", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_assertion_that_fails_inside_the_using_block_is_the_failure_reported()
    {
        // ThrowsAny is needed because Assert.Throws wants the exact type, and the failure here is
        // an EqualException, which derives from XunitException.
        var failure = Assert.ThrowsAny<XunitException>(() =>
        {
            // Dispose runs while the EqualException is on its way out. An exception thrown from
            // Dispose would replace it, so the host must keep quiet about the error line for the
            // real failure to be seen.
            using var host = new TestHost();
            Debug.LogError("an error line nobody expected");
            Assert.Equal(1, 2);
        });

        Assert.IsType<EqualException>(failure);
    }
}
