/*
 * Holds what commands that play one game have in common: the options, and Play, which turns them
 * into a rig and an Autopilot. A subclass prepares the save, passes Play what the pilot is to do,
 * and makes its verdict from the two values that come back.
 */
using System.CommandLine;
using Keel.Desktop;
using Pilot.Hands;
using Pilot.Hosting;
using Pilot.Playing;
using static Pilot.Choices;

namespace Pilot.Runs;

/// <summary>A command that plays the game once, and has the options that all such share.</summary>
internal abstract class PlayCommand : PilotCommand
{
    private const string WindowTitle = "Vantry Pilot";

    private readonly Option<int> _seed = Seed();
    private readonly Option<float> _fps = FramesPerSecond();
    private readonly Option<string> _skill = Make("--skill", "Who plays.", Skill.Good.Name);
    private readonly Option<bool> _window = new("--window") { Description = "Play in the window." };
    private readonly Option<bool> _sound = new("--sound")
    {
        Description = "Play in the window with sound, and therefore on the wall clock.",
    };
    private readonly Option<bool> _xdotool = new("--xdotool")
    {
        Description = "Play in the window with the X display's own pointer.",
    };

    protected PlayCommand(string name, string description)
        : base(name, description)
    {
        _skill.AcceptOnlyFromAmong([.. Skill.All.Select(skill => skill.Name)]);
        Offer(_seed, _fps, _skill, _window, _sound, _xdotool);
    }

    protected Skill SkillIn(ParseResult given) => Skill.All.First(skill => skill.Name == given.GetValue(_skill));

    /// <summary>Starts the game, plays, and quits. Each battle's report and each error is printed.</summary>
    protected (bool Finished, int Errors) Play(ParseResult given, SaveFolder save, Action<Autopilot> play)
    {
        var (xdotool, sound) = (given.GetValue(_xdotool), given.GetValue(_sound));
        // Any of the three window options opens the window, since both sound and the X pointer
        // need one. Without them Window is null.
        var options = new RigOptions
        {
            Seed = given.GetValue(_seed),
            FramesPerSecond = given.GetValue(_fps),
            OnWallClock = sound,
            Window =
                xdotool || sound || given.GetValue(_window)
                    ? new DesktopOptions { Title = WindowTitle, Sound = sound }
                    : null,
        };

        var (finished, errors) = (false, (IReadOnlyList<string>)[]);
        try
        {
            using var rig = new Rig(save, options);
            // Taken before play begins, so that the errors are still at hand when play throws and
            // the rig is gone.
            errors = rig.Errors;
            // The X pointer finds its window by the title, so both must use the same one. With
            // null the Autopilot uses its queued mouse.
            var pilot = new Autopilot(rig, SkillIn(given), xdotool ? new XdotoolMouse(WindowTitle) : null);
            pilot.Logbook.Written += Console.WriteLine;
            play(pilot);
            finished = true;
        }
        catch (Exception error) when (error is StuckException or DesktopException)
        {
            // Caught here and not left to PilotCommand, so that the game's errors are still
            // printed and counted.
            Console.Error.WriteLine(error.Message);
        }

        foreach (var same in errors.CountBy(text => text))
            Console.Error.WriteLine($"error ({same.Value} times): {same.Key}");
        // Repeats count here though they share a line above: one error three times and another
        // once make two lines, but 4 errors.
        return (finished, errors.Count);
    }
}
