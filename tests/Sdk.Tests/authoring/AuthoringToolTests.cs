/*
 * Exercises three authoring helpers: the build version record, the check for children with the
 * same name, and the remover of negative scales. The tests are independent; each opens its own
 * host, builds a small object or hierarchy in code, runs the tool and compares the result.
 */
using Velkarn.Helpers.VersionIncrementor;

namespace Brakkel.Sdk.Tests.authoring;

public sealed class AuthoringToolTests
{
    [Fact]
    public void The_version_name_follows_its_pattern_with_a_slashed_date_and_steps_its_numbers()
    {
        using var host = new TestHost();
        var record = DataAsset.CreateInstance<BuildVersionData>();
        record.AppName = "Game";
        record.Time = new DateTime(2021, 3, 5, 14, 7, 0);

        // The bundle number packs the version as major × 10000 + minor × 100 + build, so 0.01.001
        // gives 101. The date puts the month first.
        Assert.Equal("Game_[0.01.001]_[101]_[03/05/2021_14:07]", record.GetName());
        record.IncreaseMajor();
        Assert.Equal(("1.00.000", 10000), (record.CurrentVersion, record.BundleVersion));
        record.IncreaseMinor();
        record.IncreaseBuild();
        // Raising the major cleared the lower numbers, and the next two calls made 1.01.001.
        // Adding 1, 2 and 3 gives 2.03.004, so this call clears nothing.
        record.IncrementVersion(1, 2, 3);
        Assert.Equal("2.03.004", record.CurrentVersion);
    }

    [Fact]
    public void Children_sharing_a_name_are_reported_once_per_other_child()
    {
        using var host = new TestHost();
        var root = new GameObject("Root");
        foreach (string name in (string[])["A", "B", "A", "A", "C", "C"])
        {
            new GameObject(name).transform.SetParent(root.transform, false);
        }

        var checker = root.AddComponent<SameNameChecker>();
        checker.roots.Add(root.transform);
        // Counted just before the check, so that only its own lines are measured.
        int before = host.Log.WrittenCount;
        checker.CheckForSameName();

        // Three children named A each report two others, 6 lines, and two named C report one each,
        // 2 more.
        Assert.Equal(8, host.Log.WrittenCount - before);
        Assert.Equal([("A", 3), ("C", 2)], SameNameChecker.SameNames(checker.roots));
    }

    [Fact]
    public void Negative_scales_are_found_and_made_positive_under_the_root()
    {
        using var host = new TestHost();
        var root = new GameObject("Root");
        root.transform.localScale = new Vector3(-1f, 2f, 1f);
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform, false);
        child.transform.localScale = new Vector3(1f, 1f, -3f);
        var remover = root.AddComponent<NegativeScaleRemover>();
        remover.root = root.transform;

        // The search includes the root itself and lists it before its child.
        Assert.Equal([root.transform, child.transform], NegativeScaleRemover.FindNegativeScales(root.transform));
        remover.RemoveNegativeScale();

        // Only the sign of a negative axis changes; the sizes stay, so -3 becomes 3.
        Assert.Equal((new Vector3(1f, 2f, 1f), new Vector3(1f, 1f, 3f)), (root.transform.localScale, child.transform.localScale));
        Assert.Empty(NegativeScaleRemover.FindNegativeScales(root.transform));
    }
}
