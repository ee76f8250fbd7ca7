// The runtime, the frame counter and the random source are process-wide, so tests that run frames must not
// run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
