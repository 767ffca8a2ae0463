using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Hospital.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Hospital.Bench.LargestHospital).Assembly).Run(args);
