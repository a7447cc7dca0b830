// The window tests share the game's class-level state, one X display and one OpenGL context.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
