using System.CommandLine;
using Pilot.Looking;

return new RootCommand("Runs the real game for tests, pictures and the benchmark.") { new LookCommand() }
    .Parse(args)
    .Invoke();
