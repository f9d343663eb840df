/*
 * Builds a Score from a recipe's YAML, with the notes' starts counted in bars. Read loads the band
 * from its own file, reads each section once against band and phrases, then lays the sections end
 * to end as the form lists them. Unknown sections, players and phrases are reported where they
 * stand, and reading goes on without them.
 */
using System.Text.RegularExpressions;

namespace Baker.Sounds;

/// <summary>Reads scores and the bands that play them.</summary>
internal static partial class ScoreReader
{
    private const string ChordsKey = "chords";
    private const int MiddleC = 60;

    [GeneratedRegex(@"\$(\w+)")]
    private static partial Regex PhraseName { get; }

    public static Score Read(YamlMap map, ImportJob job)
    {
        var band = ReadBand(job.ReadYaml($"{map.Text("band")}.yaml"));
        var phrases = map.Map("phrases").Entries.ToDictionary(entry => entry.Key, entry => entry.Value.AsText());
        var sections = map.Map("sections")
            .Entries.ToDictionary(entry => entry.Key, entry => ReadSection(entry.Value.AsMap(), band, phrases));

        var notes = new List<ScoreNote>();
        var bars = 0;
        foreach (var name in map.Require("form").AsList())
        {
            if (!sections.TryGetValue(name.AsText(), out var section))
                section = name.Expected("the name of a section", (Bars: 0, Notes: new List<ScoreNote>()));
            // Notes are copied, since a form may name a section twice: after 8 bars, a note at 0.5
            // starts at 8.5.
            notes.AddRange(section.Notes.Select(note => note with { Start = note.Start + bars }));
            bars += section.Bars;
        }

        // The last value is seconds per bar: 4 beats at a tempo of 120 give 60 * 4 / 120 = 2.
        return new Score(notes, bars, 60 * map.Require("beats").AsPositive() / map.Require("tempo").AsPositive());
    }

    private static Dictionary<string, Player> ReadBand(YamlMap band) =>
        band.Entries.ToDictionary(entry => entry.Key, entry => ReadPlayer(entry.Value.AsMap()));

    private static Player ReadPlayer(YamlMap map) =>
        new()
        {
            Layers =
            [
                .. map.Require("layers").AsMap().Entries.Select(entry => LayerReader.ReadVoice(entry.Value.AsMap())),
            ],
            Gain = map.Float("gain", 0),
            Pan = map.Float("pan", 0),
            Lowest = map["lowest"]?.Parse(Notes.Parse, MiddleC) ?? MiddleC,
            Strum = map.Seconds("strum", 0),
        };

    private static (int Bars, List<ScoreNote> Notes) ReadSection(
        YamlMap section,
        Dictionary<string, Player> band,
        Dictionary<string, string> phrases
    )
    {
        // Chords come first, as each part is read against them and their count is the section's
        // length in bars. If they fail to parse, it is 0 bars long.
        var chords = section.Require(ChordsKey).Parse(text => Notation.ReadChords(Expand(text, phrases)), []);
        var notes = new List<ScoreNote>();
        foreach (var part in section.Entries.Where(entry => entry.Key != ChordsKey))
        {
            if (band.TryGetValue(part.Key, out var player))
                notes.AddRange(part.Value.Parse(text => Notation.ReadPart(Expand(text, phrases), player, chords), []));
            else
                part.Error($"the band has no '{part.Key}'{Spelling.Hint(part.Key, band.Keys)}");
        }
        return (chords.Length, notes);
    }

    /// <summary>
    /// Runs inside the callers' Parse, which catches the FormatException and reports it on the
    /// node. Replacement is a single pass, so a $name within a phrase is not expanded.
    /// </summary>
    private static string Expand(string text, Dictionary<string, string> phrases) =>
        PhraseName.Replace(
            text,
            name =>
                phrases.GetValueOrDefault(name.Groups[1].Value)
                ?? throw new FormatException($"there is no phrase {name}")
        );
}
