using BenchmarkDotNet.Running;
using Bitewater.Bench;

// Run all: dotnet run -c Release --project bench/Bitewater.Bench -- --filter '*'
// The difficulty curve, every level at each pilot skill: dotnet run -c Release --project bench/Bitewater.Bench -- difficulty [SEEDS or FIRST-LAST] [DIR] [ROWS]
// The long monkey soak: dotnet run -c Release --project bench/Bitewater.Bench -- soak [MINUTES] [SEEDS]
// How big an hour's recording grows: dotnet run -c Release --project bench/Bitewater.Bench -- recording-size [MINUTES]
// The window benchmark (a display needed, e.g. Xvfb): dotnet run -c Release --project bench/Bitewater.Bench -- window [SECONDS]
// Plain raylib's start to its first frame, the start's baseline: bench/Bitewater.Bench/bin/Release/net10.0/Bitewater.Bench start-baseline
// The game's start against that baseline, built and published (a display needed): dotnet run -c Release --project bench/Bitewater.Bench -- start [RUNS]
// What each event of play allocates the first time in a process: dotnet run -c Release --project bench/Bitewater.Bench -- first-events
if (args.Length > 0 && args[0] is "first-events" or "first-event") return FirstEventsCommand.Run(args);
if (args.Length > 0 && args[0] == "start-baseline") return StartBaselineCommand.Run();
if (args.Length > 0 && args[0] == "start") return StartCommand.Run(args);
if (args.Length > 0 && args[0] == "window") return WindowBenchCommand.Run(args);
if (args.Length > 0 && args[0] == "soak") return SoakCommand.Run(args);
if (args.Length > 0 && args[0] == "difficulty") return DifficultyCommand.Run(args);
if (args.Length > 0 && args[0] == "recording-size") return RecordingSizeCommand.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(SoakCommand).Assembly).Run(args);
return 0;
