// The game's request layer and the engine's world are static singletons, so test classes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
