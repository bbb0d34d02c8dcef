// One window and one engine run per process: the tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
