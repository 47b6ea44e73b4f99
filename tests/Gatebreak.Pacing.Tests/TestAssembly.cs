// The balance lab plays the game in this process, through its static singletons: it has the assembly's one
// collection to itself. The pacing runs start the tool in processes of their own, so their classes name
// collections of their own, [Collection(nameof(TheClass))], and run beside the lab. This project is apart from
// the game's tests so that the lab's long run goes on beside them, not after them.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
