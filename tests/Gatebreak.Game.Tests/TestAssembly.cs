// Game code reaches its managers through static singletons and the current world, so by default every test
// class shares the assembly's one collection and runs one after another. A class that touches nothing shared
// (no world, no log sink, no table manager, no clock: sound synthesis, art, display strings, data checks)
// names a collection of its own, [Collection(nameof(TheClass))], and runs beside the others.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
