// Game singletons are class-wide: tests that boot the game must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
