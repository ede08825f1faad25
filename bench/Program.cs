using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "table") Benchmarks.TableBenchmarks.Run(args);
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
