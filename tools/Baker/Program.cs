/*
 * Defines the command line, runs one bake through Bake.Run, and turns its report into error lines
 * and an exit code. The content folder and the assemblies must exist before the action starts,
 * while the output folder need not.
 */
using System.CommandLine;
using System.Reflection;
using Baker;

var content = new Argument<DirectoryInfo>("content") { Description = "The folder of sources." }.AcceptExistingOnly();
var output = new Argument<DirectoryInfo>("output") { Description = "The folder to bake into." };
var scripts = new Argument<FileInfo[]>("scripts") { Description = "The assemblies whose types the content names." };
var code = new Option<DirectoryInfo>("--importer-code")
{
    Description = "The Baker's own sources, by which it tells which importers have changed.",
};
var command = new RootCommand("Bakes a content folder into a catalogue and the files that the engine loads.")
{
    content,
    output,
    scripts.AcceptExistingOnly(),
    code,
};
command.SetAction(given =>
{
    // The query is lazy: the assemblies load when the spread below fills the options.
    var assemblies = (given.GetValue(scripts) ?? []).Select(script => Assembly.LoadFrom(script.FullName));
    var folder = given.GetRequiredValue(content).FullName;
    var report = Bake.Run(
        new BakeOptions(folder, given.GetRequiredValue(output).FullName, [.. assemblies])
        {
            ImporterCode = given.GetValue(code)?.FullName,
        }
    );
    // Places are relative to the content folder, so they are joined to its full path to make sense
    // from whatever folder the command runs in.
    foreach (var mistake in report.Mistakes)
        Console.Error.WriteLine(
            mistake with
            {
                Place = mistake.Place with { File = Path.Combine(folder, mistake.Place.File) },
            }
        );
    return report.Mistakes.Count == 0 ? 0 : 1;
});
return command.Parse(args).Invoke();
