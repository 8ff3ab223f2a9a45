// Some tests run the game in-process, and its class-wide instance slots are process-wide; the window tests start
// the executable and want the machine to themselves. So tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
