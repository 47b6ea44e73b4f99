// The game reaches its managers through static singletons and the current world: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
