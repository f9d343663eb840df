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
dataFolder.Validators.Add(result =>
{
    if (result.Tokens is [{ Value: var given }] && string.IsNullOrWhiteSpace(given))
        result.AddError("--data-dir takes the path of a folder.");
});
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
using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, StopOnce);

// A limit on the size of files is a full disk by another name: the write fails, and play goes on. This one is never
// disposed, since the signal of the last write may be handled after the game has ended.
const PosixSignal FileTooLarge = (PosixSignal)25;
var overLimit = OperatingSystem.IsWindows()
    ? null
    : PosixSignalRegistration.Create(FileTooLarge, signal => signal.Cancel = true);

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
var exitCode = command.Parse(args).Invoke();
GC.KeepAlive(overLimit);
return exitCode;

void StopOnce(PosixSignalContext signal)
{
    signal.Cancel = !stop.IsCancellationRequested;
    stop.Cancel();
}
