using BenchmarkDotNet.Running;
using Game.Benchmarks.Frame;
using Game.Benchmarks.Scenes;
using Game.Benchmarks.Sounds;
using Game.Benchmarks.Startup;

// Five measures are single runs rather than timed benchmarks: "memory", "startup", "frames", "sound-levels" and "gate-probe".
return args switch
{
    ["memory", .. var how] => SceneMemoryMeasure.Run(how is ["window"], Console.Out),
    ["startup", ..] => StartupMeasure.Run(Console.Out),
    ["frames", .. var scenes] => DesktopFrameMeasure.Run(scenes, Console.Out),
    ["sound-levels", ..] => SoundLevelsMeasure.Run(Console.Out),
    ["gate-probe", ..] => GateProbeMeasure.Run(Console.Out),
    _ => RunBenchmarks(args),
};

static int RunBenchmarks(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    return 0;
}
