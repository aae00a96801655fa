using BenchmarkDotNet.Running;
using Quillmere.Bench;

// dotnet run -c Release --project bench/Quillmere.Bench -- --filter '*'   (BenchmarkDotNet: the engine's frame cost)
// ... -- record-first-frame FILE   (the Main scene's first frame, for the plain-Raylib baseline)
// ... -- puzzle-cache              (the puzzle cache at 10 and 10,000 records)
// ... -- seed-puzzle DATA_DIR      (a data folder with a 20-piece puzzle, for its busiest frame)
return args switch
{
    ["record-first-frame", var file] => FirstFrameRecorder.Run(file),
    ["puzzle-cache"] => PuzzleCacheTiming.Run(),
    ["seed-puzzle", var dataDir] => PuzzleSeed.Run(dataDir),
    _ => Run(args),
};

static int Run(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    return 0;
}

public partial class Program;
