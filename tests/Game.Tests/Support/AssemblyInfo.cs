using Xunit;

// The game's class-level accessors (settings, constants) belong to the runtime of the process, so
// game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
