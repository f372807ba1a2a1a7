// The game loop is ambient (GameLoop.Current), so tests that run loops take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
