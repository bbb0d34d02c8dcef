/*
 * Measures the engine loop on two headless hosts, one after the other: frames over 1000 objects
 * that each carry an EmptyHooks, then loads of the scene that ManyObjectsScene builds. Both use
 * EmptyHooks, whose methods do nothing, so the figures show the cost of the engine's own handling.
 */
using Brakkel.Engine;

namespace Brakkel.Bench;

/// <summary>The loop's own cost: frames with many live behaviours, and building a large scene.</summary>
internal sealed class LoopBenchmark : IBenchmark
{
    public string Name => "loop";

    public void Run(BenchReport report)
    {
        using (var host = new HeadlessHost())
        {
            for (int i = 0; i < 1000; i++)
            {
                new GameObject("b" + i).AddComponent<EmptyHooks>();
            }

            report.Measure("frame, 1000 behaviours with empty hooks", 120, 2000, () => host.Step());
        }

        using (var host = new HeadlessHost())
        {
            // Registered before the timing starts, because LoadScene is given only the name and
            // has to find the scene by it.
            SceneCatalogue.Register(new ManyObjectsScene());
            report.Measure("scene load of 1000 objects (build + one frame)", 3, 20, () => host.LoadScene(ManyObjectsScene.SceneName));
        }
    }

    private sealed class EmptyHooks : ScriptBehaviour
    {
        protected override void FixedUpdate()
        {
        }

        protected override void Update()
        {
        }

        protected override void LateUpdate()
        {
        }
    }

    private sealed class ManyObjectsScene : IScene
    {
        public const string SceneName = "BenchMany";

        public string Name => SceneName;

        public void Build(Scene scene)
        {
            // 100 groups of one parent and nine children make the 1000 objects of the label; only
            // the 900 children carry a behaviour.
            for (int i = 0; i < 100; i++)
            {
                var group = new GameObject("group");
                for (int j = 0; j < 9; j++)
                {
                    var child = new GameObject("item");
                    child.transform.SetParent(group.transform, false);
                    child.AddComponent<EmptyHooks>();
                }
            }
        }
    }
}
