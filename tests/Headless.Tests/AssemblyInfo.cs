// A headless run sets the engine's current runtime, interface root and random source, which are shared by the
// process; runs therefore take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
