using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/DinerEscape.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
