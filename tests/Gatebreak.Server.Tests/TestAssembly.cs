// The game's request layer and the engine's world are static singletons, so by default test classes share the
// assembly's one collection and run one after another. A class whose every test has a server, a folder and a
// process of its own, on a SQLite file or a PostgreSQL schema of its own (no game client), names a collection of
// its own, [Collection(nameof(TheClass))], and runs beside the others.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
