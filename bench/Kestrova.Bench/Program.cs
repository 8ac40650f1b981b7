using BenchmarkDotNet.Running;

// "window" measures the desktop window (needs a display), "scenes" the table on its moving scenes in the window,
// "simulate [games]" the simulator's deals per second;
// anything else goes to BenchmarkDotNet, and with no arguments every benchmark runs.
if (args is ["window", ..]) return Kestrova.Bench.Window.WindowBench.Run(args[1..]);
if (args is ["scenes", ..]) return Kestrova.Bench.Window.MovingScenesBench.Run(args[1..]);
if (args is ["simulate", ..]) return Kestrova.Bench.Computer.SimulationBench.Run(args[1..]);

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args);
return 0;
