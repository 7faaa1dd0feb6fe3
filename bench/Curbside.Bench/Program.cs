using BenchmarkDotNet.Running;

// Run in Release: dotnet run -c Release --project bench/Curbside.Bench [-- --filter *Physics*]
BenchmarkSwitcher.FromAssembly(typeof(Curbside.Bench.FrameBenchmarks).Assembly).Run(args);
