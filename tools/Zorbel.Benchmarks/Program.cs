using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Zorbel.Benchmarks.FrameBenchmarks).Assembly).Run(args);
