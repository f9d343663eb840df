/*
 * Bakes a unit's moves into a settings document at the job's own address, with timeline and clip
 * documents beside it. Import looks up each of MoveNames in the file: a map is a move written out,
 * which WriteTimeline and WriteClip turn into JSON, while a scalar is the address of another owner
 * whose move is borrowed. Both cases build the address as owner/move in lower case, and that
 * shared pattern lets a row point at a timeline that another job bakes. ReadShare checks the times
 * of markers, sounds and effects alike.
 */
using System.Text.Json.Nodes;
using Keel.Animation;

namespace Baker.Moves;

/// <summary>Unfolds the one file of a unit's moves into its animation settings and a timeline and a clip per move.</summary>
public sealed class MovesImporter : Importer
{
    /// <summary>The game's animation types, in the order of their ids, which start at 1.</summary>
    public static IReadOnlyList<string> MoveNames { get; } =
    ["Idle", "Attack", "Run", "Skill", "Calling", "ChangeLane", "GetHit", "Death", "Reload"];

    public override IReadOnlyList<string> Endings => [".moves.yaml"];

    public override void Import(ImportJob job)
    {
        var file = job.ReadYaml();
        var rows = new JsonArray();
        foreach (var (index, name) in MoveNames.Index())
        {
            // A move that the file leaves out gets no row, but the index still counts it, so ids
            // stay fixed: a file with Idle and Run alone yields AnimType 1 and 3.
            if (file[name] is not { } move)
                continue;

            // With the scalar "units/knight" under Run, the row points to "units/knight/run" and
            // no document is written for that move.
            var owner = move is YamlScalar borrowed ? borrowed.AsText() : job.Address;
            var address = $"{owner}/{name.ToLowerInvariant()}";
            if (move is not YamlScalar)
            {
                var clipOwner = move.AsMap().Text("Clip", owner);
                var clip = $"{clipOwner}/{name.ToLowerInvariant()}.clip";
                // A move may keep its own timeline yet play another owner's clip for the same
                // move. Then the clip is not written, and the map's length, loops, fade and tracks
                // are not read.
                if (clipOwner == owner)
                    job.AddDocument(clip, WriteClip(move.AsMap()));
                job.AddDocument(address, WriteTimeline(move.AsMap(), clip));
            }
            rows.Add(
                new JsonObject
                {
                    ["AnimType"] = index + 1,
                    ["SkillObject"] = name,
                    ["Address"] = address,
                }
            );
        }
        job.AddDocument(job.Address, new JsonObject { ["type"] = "UnitAnimationSettings", ["SkillDataAssets"] = rows });
    }

    private static JsonObject WriteClip(YamlMap move)
    {
        // A fresh Clip supplies the defaults, so a key left out bakes to the class's own value.
        // The keys come from nameof, so renaming a property of Clip also changes the key expected
        // in the YAML.
        var plain = new Clip();
        return new JsonObject
        {
            ["type"] = nameof(Clip),
            [nameof(Clip.Length)] = move.Float(nameof(Clip.Length), plain.Length),
            [nameof(Clip.Loops)] = move.Bool(nameof(Clip.Loops), plain.Loops),
            [nameof(Clip.Fade)] = move.Float(nameof(Clip.Fade), plain.Fade),
            [nameof(Clip.Tracks)] = new JsonArray([.. move.List(nameof(Clip.Tracks)).SelectMany(WriteTracks)]),
        };
    }

    /// <summary>A list among the tracks, such as an alias of some that several moves share, is spliced in.</summary>
    private static IEnumerable<JsonNode> WriteTracks(YamlNode node)
    {
        // The recursion flattens lists nested to whatever depth, keeping their order.
        if (node is YamlList list)
            return list.Items.SelectMany(WriteTracks);

        // The array is built here and not yielded, so a FormatException from Parse is caught on
        // the spot. It is reported at the track's own node, and the remaining tracks are still
        // read.
        try
        {
            return [Track.Parse(node.AsText()).ToString()];
        }
        catch (FormatException error)
        {
            node.Error(error.Message);
            return [];
        }
    }

    private static JsonObject WriteTimeline(YamlMap move, string clip)
    {
        var markers = new JsonArray();
        // Without an "Attacked" key the marker list stays empty; it is still written.
        if (move["Attacked"] is { } attacked)
            markers.Add(new JsonObject { ["NormalizedTime"] = ReadShare(attacked), ["CustomEvent"] = "Attacked" });

        return new JsonObject
        {
            ["type"] = "SkillDataAsset",
            ["ClipName"] = clip,
            ["ClipAddress"] = clip,
            ["UnscaledTime"] = move.Bool("RealTime", false),
            ["EvtCustoms"] = markers,
            ["EvtSounds"] = new JsonArray([.. move.List("Sounds").Select(sound => WriteSound(sound.AsMap()))]),
            ["EvtEffects"] = new JsonArray([.. move.List("Effects").Select(effect => WriteEffect(effect.AsMap()))]),
        };
    }

    private static JsonObject WriteSound(YamlMap sound) =>
        new() { ["NormalizedTime"] = ReadShare(sound.Require("At")), ["Address"] = sound.Text("Address") };

    private static JsonObject WriteEffect(YamlMap effect)
    {
        // Naming a bone is what switches the effect from the unit's position to that bone; without
        // one, BoneName is empty.
        var data = new JsonObject
        {
            ["IsEnabled"] = true,
            ["EffectAddress"] = effect.Text("Address"),
            ["EffectBased"] = effect.Has("Bone") ? "SELF_BONE" : "SELF_POSITION",
            ["BoneName"] = effect.Text("Bone", ""),
            ["IsBoneAttached"] = effect.Bool("Attached", false),
            ["LocalPosition"] = WriteVector(effect.Vector3("Offset", Vector3.Zero)),
            ["LocalRotation"] = WriteVector(effect.Vector3("Rotation", Vector3.Zero)),
        };
        return new JsonObject { ["NormalizedTime"] = ReadShare(effect.Require("At")), ["Datas"] = new JsonArray(data) };
    }

    private static JsonObject WriteVector(Vector3 vector) =>
        new()
        {
            ["X"] = vector.X,
            ["Y"] = vector.Y,
            ["Z"] = vector.Z,
        };

    /// <summary>
    /// Both ends are allowed. A time such as 1.2, or NaN, fails the range test and goes to
    /// Expected, with 0 as the fallback.
    /// </summary>
    private static float ReadShare(YamlNode time) =>
        time.AsFloat() is var share and >= 0 and <= 1 ? share : time.Expected("a share of the clip from 0 to 1", 0f);
}
