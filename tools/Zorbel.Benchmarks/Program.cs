/*
 * Routes "play" to the session measurement, other arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "play") Zorbel.Benchmarks.PlayAllocation.Run(args);
else BenchmarkSwitcher.FromAssembly(typeof(Zorbel.Benchmarks.FrameBenchmarks).Assembly).Run(args);
