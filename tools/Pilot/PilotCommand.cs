using System.CommandLine;
using Keel.Desktop;
using Pilot.Hosting;

namespace Pilot;

/// <summary>One of the Pilot's commands. A failure that is to be expected ends it with one line and the exit code 1.</summary>
internal abstract class PilotCommand : Command
{
    protected PilotCommand(string name, string description)
        : base(name, description) => SetAction(given => TryRun(given) ? 0 : 1);

    /// <returns>Whether all went as it should.</returns>
    protected abstract bool Run(ParseResult given);

    protected void Offer(params ReadOnlySpan<Option> options)
    {
        foreach (var option in options)
            Add(option);
    }

    private bool TryRun(ParseResult given)
    {
        try
        {
            return Run(given);
        }
        catch (Exception error)
            when (error is DesktopException or StuckException or MissingContentException or FormatException)
        {
            Console.Error.WriteLine(error.Message);
            return false;
        }
    }
}
