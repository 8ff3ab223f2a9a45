using BenchmarkDotNet.Running;
using DinerEscape.Bench;

// dotnet run -c Release --project bench/DinerEscape.Bench -- --filter '*'     the BenchmarkDotNet benchmarks
// dotnet run -c Release --project bench/DinerEscape.Bench -- report DIR        the table tools/bench.sh prints
if (args.Length == 2 && args[0] == "report") return BenchReport.Print(args[1]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
