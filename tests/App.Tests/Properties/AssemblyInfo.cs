// The child processes are timed against the clock and the engine keeps one store per process: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
