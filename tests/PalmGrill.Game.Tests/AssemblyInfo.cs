// Game state is class-level (as the game's design wants it); tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
