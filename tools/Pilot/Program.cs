using System.CommandLine;
using Pilot.Looking;
using Pilot.Runs;

return new RootCommand("Runs the real game for tests, pictures and the benchmark.")
{
    new MissionCommand(),
    new CampaignCommand(),
    new BalanceCommand(),
    new LookCommand(),
}
    .Parse(args)
    .Invoke();
