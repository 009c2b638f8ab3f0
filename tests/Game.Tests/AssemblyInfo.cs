// The game keeps its state in class-level fields, so test cases must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
