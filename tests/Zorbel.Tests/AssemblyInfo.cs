// Test classes run side by side: each test's game keeps its state in its own runtime. Those that
// need the window, a child process or another one-of-a-kind resource are in OneAtATime.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
