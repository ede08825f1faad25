/*
 * Sends the first argument to its own measurement; other input, even plain without three values,
 * reaches BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "table") Benchmarks.TableBenchmarks.Run(args);
else if (args.Length > 0 && args[0] == "window") Benchmarks.WindowCost.Run(args);
else if (args.Length > 3 && args[0] == "plain") Benchmarks.PlainLoop.Run(int.Parse(args[1]), int.Parse(args[2]), int.Parse(args[3]));
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
