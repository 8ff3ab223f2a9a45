using BenchmarkDotNet.Running;
using DinerEscape.Bench;

// dotnet run -c Release --project bench/DinerEscape.Bench -- --filter '*'     the BenchmarkDotNet benchmarks
// dotnet run -c Release --project bench/DinerEscape.Bench -- save-pairs DIR    the save against a bare write, in pairs
// dotnet run -c Release --project bench/DinerEscape.Bench -- report DIR        the table tools/bench.sh prints
if (args.Length == 2 && args[0] == "report") return BenchReport.Print(args[1]);
if (args.Length == 2 && args[0] == "save-pairs")
{
    SavePairs.Write(args[1], SavePairs.Measure());
    return 0;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
