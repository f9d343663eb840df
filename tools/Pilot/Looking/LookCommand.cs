/*
 * Turns the command line into one LookRequest, has a Studio photograph each address with it in the
 * order given, and joins the pictures into a single PNG, whose full path it prints. The same
 * request serves all the addresses, so a clip, sea or place applies to each subject that can use
 * it. The studio stays open until Run returns.
 */
using System.CommandLine;
using Keel.Rendering;
using static Pilot.Choices;

namespace Pilot.Looking;

/// <summary>Takes pictures of content without playing to it.</summary>
internal sealed class LookCommand : PilotCommand
{
    private readonly Argument<string[]> _addresses = new("address")
    {
        Description = "Scenes, panels, templates or models. Each gets its own pictures on the sheet.",
        Arity = ArgumentArity.OneOrMore,
    };

    private readonly Option<string> _out = Make("--out", "The PNG file to write.", "look.png");
    private readonly Option<string> _size = Make("--size", "The size of each picture.", "1280x720");
    private readonly Option<int> _columns = Make("--columns", "Pictures in a row; 0 fills about 1920 pixels.", 0);
    private readonly Option<string> _at = Make("--at", "Seconds after the start, one picture each: 0,0.2,0.4", "0.5");
    private readonly Option<string> _yaw = Make("--yaw", "Degrees round a close-up from its front: 30,90,180", "30");
    private readonly Option<float> _pitch = Make("--pitch", "Degrees from above, for a close-up.", 15f);
    private readonly Option<float> _zoom = Make("--zoom", "How much nearer than a close-up that fits.", 1f);
    private readonly Option<string> _clip = Make("--clip", "The address of a clip that poses it.", "");
    private readonly Option<string> _sea = Make("--sea", "Float it on morning, sunset, evening, storm or toxic.", "");
    private readonly Option<string> _place = Make("--place", "Stand it at x,y,z before the battle's camera.", "");
    private readonly Option<float> _turn = Make("--turn", "Degrees to turn it by; 180 faces the ship.", 0f);
    private readonly Option<int> _quality = Make("--quality", "0 is Low, 1 Normal and 2 High.", 1);

    public LookCommand()
        : base("look", "Save pictures of scenes, panels, templates or models on one sheet.")
    {
        Add(_addresses);
        Offer(_out, _size, _columns, _at, _yaw, _pitch, _zoom, _clip, _sea, _place, _turn, _quality);
    }

    protected override bool Run(ParseResult given)
    {
        var size = SizeOf(given.GetValue(_size)!);
        // Times are sorted because Studio.Shoot only steps its clock forward: given 0.4,0.2
        // unsorted, the second picture would be taken at 0.4 as well. An empty place means a
        // close-up.
        var request = new LookRequest
        {
            Times = [.. Numbers(given.GetValue(_at)!).Order()],
            Yaws = Numbers(given.GetValue(_yaw)!),
            Pitch = given.GetValue(_pitch),
            Zoom = given.GetValue(_zoom),
            Clip = given.GetValue(_clip)!,
            Sea = given.GetValue(_sea)!,
            Place = Numbers(given.GetValue(_place)!) switch
            {
                [] => null,
                [var x, var y, var z] => new Vector3(x, y, z),
                _ => throw new FormatException("--place takes three numbers: 0,0,20"),
            },
            Turn = given.GetValue(_turn),
        };

        using var studio = new Studio(size);
        Quality.Level = given.GetValue(_quality);
        // Shoot is lazy. Spreading it into a list runs it to its end, one address after another,
        // so that Join can count and index the pictures.
        List<Texture> pictures = [.. given.GetValue(_addresses)!.SelectMany(address => studio.Shoot(address, request))];

        // At 1280 wide, 1920 / 1280 gives one column, and at 640 it gives three. A picture wider
        // than 1920 would give 0, hence the floor of 1.
        var columns = given.GetValue(_columns) is > 0 and var wanted ? wanted : Math.Max(1, 1920 / (int)size.X);
        // Made absolute first, so that a bare look.png has a folder name to create.
        var path = Path.GetFullPath(given.GetValue(_out)!);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Png.Encode(ContactSheet.Join(pictures, columns)));
        Console.WriteLine(path);
        return true;
    }

    /// <summary>
    /// Empty text gives an empty array, which is how Run knows that no place was asked for. Text
    /// that is not a number throws a FormatException.
    /// </summary>
    private static float[] Numbers(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse)];
}
