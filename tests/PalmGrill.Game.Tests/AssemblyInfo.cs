// The game keeps its state in class-level fields; its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
