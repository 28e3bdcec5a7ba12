// The engine and the client keep process-wide state, so their tests take turns. ./test.sh runs the client's in several processes at
// once instead, each with a share of the folders.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
