// The game keeps its state in class-level fields, as the game itself does: tests that touch them run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
