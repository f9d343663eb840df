// Clears one mission after another in the given data folder, and prints each once it is saved. Tests kill it.
using ProjectRuntime.Managers;

using var engine = new Engine(new() { DataFolder = args[0] });
ConsoleLog.Written += line => Console.WriteLine(line.Text);

var settings = SettingsManager.Instance;
for (var mission = settings.CompletedMissions.Count + 1; mission < 100_000; mission++)
{
    settings.RecordFirstClear(mission, [mission + 1], [(mission, 1)]);
    Console.WriteLine(mission);
}
