using BenchmarkDotNet.Running;

// Every suite in this assembly (and one mode of its own, FirstRebuildInAProcess); pass --filter to pick, e.g. `dotnet run -c Release --project bench -- --filter '*Frame*'`.
if (Quorrin.Tallybrook.Bench.Store.FirstRebuildInAProcess.TryRun(args)) return;
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
