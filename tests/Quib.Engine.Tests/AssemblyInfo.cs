// The engine and the client keep process-wide state, so their tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
