// The game keeps its state in class-level fields; these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
