using BenchmarkDotNet.Running;

// Every suite in this assembly; pass --filter to pick, e.g. `dotnet run -c Release --project bench -- --filter '*Frame*'`.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
