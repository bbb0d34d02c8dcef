/*
 * Plays up to thirty levels in one seeded headless run and, after each, notes how many transforms
 * exist and how much managed memory is held. Transforms are tallied by the names of their root and
 * parent, and level 12's tally is set against level 3's to show which groups grew. The first
 * stage, race or finish that fails ends the run.
 */
using System.Globalization;
using Brakkel.Tests.Support;

namespace Brakkel.Bench;

internal sealed class LeakScratch : IBenchmark
{
    public string Name => "leak";

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 11 });
        var walker = new LevelWalker(host);
        walker.Boot();
        Dictionary<string, int>? before = null;
        for (int level = 1; level <= 30; level++)
        {
            // Read before playing, because PlayFinish moves on to the next level's scene.
            string name = SceneManager.ActiveSceneName;
            bool stage = walker.PlayStage();
            // A failed stage leaves race false without playing it, so the racers' positions below
            // are noted for either failure.
            bool race = stage && walker.PlayRace();
            if (!race)
            {
                var track = Tolvaric.Brakkel.GameplayFramework.RacingGameContainer.I;
                foreach (var c in Object.FindObjectsOfType<ProjectSpecific.GameplayFramework.Controllers.BrakkelController>())
                {
                    float along = track.IsAlive() ? track.splineComputer!.DistanceAlong(c.transform.position) : -1f;
                    report.Note($"  {c.GetType().Name} {c.name} at {along:F1} of {track?.splineComputer?.CalculateLength():F1} pos {c.transform.position}");
                }
            }

            // PlayFinish runs only after a won-through race; a failure note with both values true
            // therefore points to the finish.
            if (!race || !walker.PlayFinish())
            {
                report.Note($"level {level} ({name}) failed: stage {stage} race {race}");
                return;
            }

            var counts = new Dictionary<string, int>();
            foreach (var t in Object.FindObjectsOfType<Transform>(true))
            {
                var root = t;
                while (root.parent != null) root = root.parent;
                // A transform under Body in the root Car counts as "Car/Body", the root itself as
                // "Car".
                string key = root.name + (t.parent != null ? "/" + t.parent.name : "");
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }

            report.Note($"level {level} ({name}): {counts.Values.Sum()} transforms, {LevelWalker.SettledManagedBytes() / 1048576.0:F2} MB");
            if (level == 3) before = counts;
            if (level == 12 && before != null)
            {
                // Ranks by growth, a group absent at level 3 counting from 0: 4 -> 9 ranks as 5.
                // Groups gone by level 12 are not listed.
                foreach (var (k, v) in counts.OrderByDescending(p => p.Value - before.GetValueOrDefault(p.Key)).Take(15))
                {
                    report.Note($"  {k}: {before.GetValueOrDefault(k)} -> {v}");
                }
            }
        }
    }
}
