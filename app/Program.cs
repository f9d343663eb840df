using System.CommandLine;
using System.Runtime.InteropServices;
using Keel.Desktop;
using Vantry;

var dataFolder = new Option<string>("--data-dir")
{
    HelpName = "DIR",
    Description = "Where progress is kept.",
    DefaultValueFactory = _ => DataFolder.UsualPlace(Game.Title),
};
var size = new Option<string>("--size")
{
    HelpName = "WxH",
    Description = "The size of the window.",
    DefaultValueFactory = _ => "1280x720",
};
size.Validators.Add(result =>
{
    if (WindowSize.Parse(result.GetValueOrDefault<string>()) is null)
        result.AddError($"--size takes {WindowSize.Form}.");
});
var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "Open a scene on its own." };

// Being told to end is the same as closing the window. Told a second time, the process just ends.
using var stop = new CancellationTokenSource();
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopOnce);
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopOnce);

var command = new RootCommand("Vantry: hold the ship's bow against the creatures of the sea.")
{
    dataFolder,
    size,
    scene,
};
command.SetAction(given =>
    Game.Run(
        given.GetRequiredValue(dataFolder),
        WindowSize.Parse(given.GetRequiredValue(size))!.Value,
        given.GetValue(scene),
        stop.Token
    )
);
return command.Parse(args).Invoke();

void StopOnce(PosixSignalContext signal)
{
    signal.Cancel = !stop.IsCancellationRequested;
    stop.Cancel();
}
