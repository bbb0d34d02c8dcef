// The engine keeps one loop, one clock and one store per process: tests share them, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
