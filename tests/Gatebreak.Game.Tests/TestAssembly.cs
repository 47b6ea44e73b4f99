// Game code reaches its managers through static singletons and the current world, so test classes
// run one after another rather than beside each other.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
