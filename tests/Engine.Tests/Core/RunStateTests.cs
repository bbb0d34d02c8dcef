namespace Brakkel.Engine.Tests.Core;

public sealed class RunStateTests
{
    private sealed class Holder
    {
        public List<int> Values { get; } = new();
    }

    [Fact]
    public void One_instance_per_run_and_a_fresh_one_for_the_next_run()
    {
        Holder first;
        using (new HeadlessHost())
        {
            first = RunState.Get<Holder>();
            first.Values.Add(1);
            Assert.Same(first, RunState.Get<Holder>());
        }

        using (new HeadlessHost())
        {
            var second = RunState.Get<Holder>();
            Assert.NotSame(first, second);
            Assert.Empty(second.Values);
        }
    }
}
