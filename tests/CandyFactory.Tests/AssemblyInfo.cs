// The engine keeps process-wide state (time, the active scene, the store), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
