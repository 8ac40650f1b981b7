using BenchmarkDotNet.Running;

// "window [cold] [WxH]" measures the desktop window beside a bare raylib window (needs a display), "scenes" the table on its moving scenes in the window,
// "expert [seeds] [threads] [samples]" the Expert player's decision times, allocation and a duplicate match,
// "allocation [seed]" the Main scene's bytes per frame headless, "painting [folder]" the hand-written rasteriser
// against Skia, "simulate [games]" the simulator's deals per second, "review [deals] [samples]" the deal review's analysis;
// anything else goes to BenchmarkDotNet, and with no arguments every benchmark runs.
if (args is ["window", ..]) return Kestrova.Bench.Window.WindowBench.Run(args[1..]);
if (args is ["scenes", ..]) return Kestrova.Bench.Window.MovingScenesBench.Run(args[1..]);
if (args is ["allocation", ..]) return Kestrova.Bench.Main.MainAllocationBench.Run(args[1..]);
if (args is ["painting", ..]) return Kestrova.Bench.Painting.PaintingBench.Run(args[1..]);
if (args is ["expert", ..]) return Kestrova.Bench.Expert.ExpertBench.Run(args[1..]);
if (args is ["simulate", ..]) return Kestrova.Bench.Computer.SimulationBench.Run(args[1..]);
if (args is ["review", ..]) return Kestrova.Bench.Review.ReviewBench.Run(args[1..]);

BenchmarkSwitcher.FromAssembly(typeof(Kestrova.Bench.Window.WindowBench).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args);
return 0;
