/*
 * Hands the arguments to the command that they name, and passes its result on as the process's
 * exit code.
 */
using System.CommandLine;
using Pilot.Breaking;
using Pilot.Looking;
using Pilot.Measuring;
using Pilot.Runs;
using Pilot.Shooting;

return new RootCommand("Runs the real game for tests, pictures and the benchmark.")
{
    new MissionCommand(),
    new CampaignCommand(),
    new BalanceCommand(),
    new MonkeyCommand(),
    new BenchCommand(),
    new LookCommand(),
    new ShotsCommand(),
}
    .Parse(args)
    .Invoke();
