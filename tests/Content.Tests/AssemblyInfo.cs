using Xunit;

// The game's class-level accessors (settings, constants, manager instances) belong to the process,
// so content tests that build real scenes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
