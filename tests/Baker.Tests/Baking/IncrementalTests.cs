/*
 * Runs the bake several times over one small content folder and checks what the later runs import,
 * rewrite and delete. Three of the tests bake once to set a baseline, change a file, then bake
 * again and look at the report or the output. xUnit builds a new instance for each case, so no
 * case sees another's files.
 */
namespace Baker.Tests.Baking;

public sealed class IncrementalTests : IDisposable
{
    private readonly ContentFixture _content = new(
        ("ahoy.verse.yaml", "line: Ahoy"),
        ("heave.verse.yaml", "{ line: Heave, chorus: _choruses }"),
        ("_choruses/1.txt", " ho"),
        ("chart.yaml", "{ type: Chart, Title: x }")
    );

    [Theory]
    [InlineData("chart.yaml", "{ type: Chart, Title: y }", "Heave ho")]
    [InlineData("heave.verse.yaml", "{ line: Heave, chorus: _choruses }", "Heave ho")]
    [InlineData("heave.verse.yaml", "line: Haul", "Haul")]
    [InlineData("_choruses/1.txt", " away", "Heave away")]
    [InlineData("_choruses/2.txt", "!", "Heave ho!")]
    public void A_source_is_imported_again_only_when_what_it_read_has_changed(string file, string text, string verse)
    {
        _content.BakeCleanly();

        _content.Write(file, text);

        // A verse of "Heave ho" marks the cases where nothing may be imported, even when the same
        // text is written again. A new 2.txt must count as a change, because the importer listed
        // that folder.
        Assert.Equal(verse == "Heave ho" ? [] : ["heave.verse.yaml"], _content.Bake().Imported);
        using var stage = new Stage(_content.Options.Baked);
        Assert.Equal(verse, AssetStore.Current.Require<Verse>("heave.verse").Text);
    }

    [Theory]
    [InlineData("Tests/VerseImporter.cs", 2)]
    [InlineData("Sounds/SoundImporter.cs", 0)]
    public void Only_a_change_to_an_importers_own_code_imports_its_sources_again(string changed, int imported)
    {
        // The importer's code must exist at the first bake, so that overwriting it counts as a
        // change; the two verses make the expected 2.
        _content.Write("_code/Tests/VerseImporter.cs", "old");
        var options = _content.Options with { ImporterCode = _content.PathOf("_code") };
        Bake.Run(options);

        _content.Write($"_code/{changed}", "new");

        Assert.Equal(imported, Bake.Run(options).Imported.Count);
    }

    [Fact]
    public void The_output_loses_what_is_stale_regains_what_is_missing_and_is_otherwise_left_alone()
    {
        var baked = _content.BakeCleanly();
        var untouched = Path.Combine(baked, "chart.json");
        // The old time is the witness: a second bake that rewrote this file would leave the
        // current time on it.
        File.SetLastWriteTimeUtc(untouched, DateTime.UnixEpoch);
        File.Delete(_content.PathOf("ahoy.verse.yaml"));
        File.Delete(Path.Combine(baked, "heave.verse.txt"));

        _content.BakeCleanly();

        Assert.Equal(
            ["catalogue.json", "chart.json", "heave.verse.txt"],
            Directory.GetFiles(baked).Select(Path.GetFileName).Order()
        );
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(untouched));
    }

    [Fact]
    public void A_mistake_is_reported_by_every_bake_until_it_is_mended()
    {
        _content.Write("ahoy.verse.yaml", "line: [x]");

        Assert.Single(_content.Bake().Mistakes);
        Assert.Single(_content.Bake().Mistakes);
    }

    [Fact]
    public async Task Bakes_that_start_together_take_turns()
    {
        var reports = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(_content.Bake)));

        Assert.Empty(reports.SelectMany(report => report.Mistakes));
        // One bake imports both verses and the other three find them up to date; a repeated import
        // would push the sum above 2.
        Assert.Equal(2, reports.Sum(report => report.Imported.Count));
    }

    public void Dispose() => _content.Dispose();
}
