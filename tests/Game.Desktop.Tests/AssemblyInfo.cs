// Windowed tests share one display, and the mouse test clicks whatever window is on top: one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
