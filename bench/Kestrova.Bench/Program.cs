using BenchmarkDotNet.Running;

// With no arguments every benchmark runs; BenchmarkDotNet's own options (such as --filter) pass through.
var switcher = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly);
switcher.Run(args.Length == 0 ? ["--filter", "*"] : args);
