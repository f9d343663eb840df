using System.Text.Json.Nodes;
using Publisher.Offline;

namespace Campaign.Tests;

internal static class Playthrough
{
    /// <summary>Starts the game on the save, plays, and quits. Any logged error fails the test.</summary>
    public static void Play(this SaveFolder save, Action<Rig> play, int seed = 1, float fps = 20)
    {
        var rig = new Rig(save, new RigOptions { Seed = seed, FramesPerSecond = fps });
        using (rig)
            play(rig);
        Assert.Empty(rig.Errors);
    }

    /// <summary>What the publisher was sent: an event's name with its parameters, a token, or "survey".</summary>
    public static List<string> Reported(this SaveFolder save) =>
        [
            .. File.ReadLines(Path.Combine(save.Path, OfflineSdk.EventsFile))
                .Select(line => JsonNode.Parse(line)!)
                .Select(entry =>
                    entry["name"] is { } name
                        ? $"{name} {entry["parameters"]!.ToJsonString()}"
                        : $"{entry["token"] ?? entry["kind"]}"
                ),
        ];
}
