// Test classes run side by side: each test's game keeps its state in its own runtime. Those that
// need the window, a child process or another one-of-a-kind resource share OneDisplay (one at a
// time among themselves); the log file's tests run alone in OneAtATime.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
