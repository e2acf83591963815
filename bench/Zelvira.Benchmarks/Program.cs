/*
 * Runs those benchmarks of this assembly that the command line selects.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Zelvira.Benchmarks.HomeScreenBenchmarks).Assembly).Run(args);
