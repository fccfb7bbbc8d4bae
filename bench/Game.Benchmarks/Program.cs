/*
 * Matches the first argument, case-sensitively, to a measure and returns its result as the
 * process's exit code; anything else, including no arguments, goes to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Game.Benchmarks.Frame;
using Game.Benchmarks.Scenes;
using Game.Benchmarks.Sounds;
using Game.Benchmarks.Startup;

// Some measures are single runs rather than timed benchmarks: "memory", "startup", "frames", "tour", "quads", "art-plan", "sound-levels", "gate-probe" and "steady".
return args switch
{
    ["memory", .. var how] => SceneMemoryMeasure.Run(how is ["window"], Console.Out),
    ["startup", ..] => StartupMeasure.Run(Console.Out),
    ["frames", .. var scenes] => DesktopFrameMeasure.Run(scenes, Console.Out),
    ["tour", .. var how] => WindowTourMeasure.Run(how, Console.Out),
    ["quads", .. var file] => QuadCensusMeasure.Run(file, Console.Out),
    ["art-plan", .. var file] => ArtPlanWriter.Run(file, Console.Out),
    ["sound-levels", ..] => SoundLevelsMeasure.Run(Console.Out),
    ["gate-probe", ..] => GateProbeMeasure.Run(Console.Out),
    ["steady", ..] => SteadyAllocationMeasure.Run(Console.Out),
    _ => RunBenchmarks(args),
};

static int RunBenchmarks(string[] args)
{
    // The arguments go on whole, so BenchmarkDotNet's own options such as --filter work here.
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    // The summaries Run returns are dropped, so a benchmark that reports errors still exits with
    // 0.
    return 0;
}
