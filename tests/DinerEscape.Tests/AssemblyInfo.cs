// The game's class-wide instance slots are process-wide, as in the runtime the game was made for,
// so tests that build scenes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
