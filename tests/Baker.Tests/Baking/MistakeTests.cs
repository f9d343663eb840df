/*
 * Feeds broken content to the bake and checks the text, file and line of each mistake. The
 * theories add one faulty file to a sound base folder from Content and demand a single mistake, so
 * a follow-up error fails them just as a missing one does. The last two tests use several files:
 * one checks that dependents of a broken file stay silent, the other starts the baker as a
 * separate process and reads its error stream and exit code. The types named in the recipes, such
 * as Lantern and Chart, are the specimens of this namespace.
 */
using System.Diagnostics;

namespace Baker.Tests.Baking;

public sealed class MistakeTests
{
    private const string Prefab = "a.prefab.yaml";

    /// <summary>
    /// Each expectation holds the line in brackets and the start of the message. Some lean on the
    /// specimens: Scale 0 makes the setter of Chart throw, and an inset of Depth 5 in a chart of
    /// Depth 1 fails DepthCheck, which points at the Depth line.
    /// </summary>
    [Theory]
    [InlineData(Prefab, "tag: x\nlayer: [oops\n", "(3): error: bad YAML")]
    [InlineData(Prefab, "tag: x\ntag: y", "(2): error: 'tag' is given twice")]
    [InlineData(Prefab, "tag: x\npositon: 1", "(2): error: unknown key 'positon'; did you mean 'position'?")]
    [InlineData(Prefab, "tag: x\nposition: [1, 2]", "(2): error: expected a list of 3 numbers, found a list of 2")]
    [InlineData(Prefab, "tag: x\nlayer: Enemys", "(2): error: unknown layer 'Enemys'; did you mean 'Enemies'?")]
    [InlineData(Prefab, "components:\n  Lanturn:", "(2): error: unknown component 'Lanturn'; did you mean 'Lantern'?")]
    [InlineData(Prefab, "children:\n  Mast: remove", "(2): error: there is no inherited 'Mast' to remove")]
    [InlineData(Prefab, "children:\n  Mast:\n  Mast/Top/Nest/Flag:", "(3): error: this path leads through 'Mast/Top'")]
    [InlineData(Prefab, "children:\n  Mast: 3", "(2): error: expected a mapping, found '3'")]
    [InlineData(Prefab, "tag: x\nextends: b.prefab", "(2): error: nothing has the address 'b.prefab'")]
    [InlineData(Prefab, "tag: x\nextends: chart", "(2): error: 'chart' is no template")]
    [InlineData(Prefab, "children:\n  Self: { extends: a.prefab }", "(2): error: these extend each other in a circle")]
    [InlineData("z.prefab.yaml", "address: chart", "(1): error: the address 'chart' is already taken by chart.yaml")]
    [InlineData("a.yaml", "Title: x", "(1): error: 'type' is missing")]
    [InlineData("a.yaml", "type: Chart", "(1): error: Chart needs 'Title'")]
    [InlineData("a.yaml", "extends: chart\nTitle:", "(2): error: Chart needs 'Title'")]
    [InlineData("a.yaml", "extends: chart\nInset: a", "(2): error: these refer to each other in a circle: a > a")]
    [InlineData("a.yaml", "extends: chart\nScale: 0", "(2): error: Chart.Scale: a scale is above 0")]
    [InlineData("a.yaml", "extends: chart\nInset: chart\nDepth: 1", "(3): error: the inset is deeper than the chart")]
    [InlineData("a.verse.yaml", "line: x\ncorus: y", "(2): error: unknown key 'corus'; did you mean 'chorus'?")]
    [InlineData("a.verse.yaml", "chorus: y", "(1): error: 'line' is missing")]
    [InlineData("settings.yaml", "layers: []\nbootScene: chart", "(2): error: 'chart' is no scene")]
    public void A_mistake_is_reported_once_at_its_line(string file, string text, string expected)
    {
        using var content = Content((file, text));

        // Only the start is compared, so a message may go on after the expected words.
        Assert.StartsWith(file + expected, Assert.Single(content.Bake().Mistakes).ToString());
    }

    /// <summary>
    /// The colour without quotes fails because YAML reads # after a space as the start of a
    /// comment, which leaves Glow without a value. Wicks is a byte, so 300 does not fit.
    /// </summary>
    [Theory]
    [InlineData("Wick: 1", "Lantern has no field 'Wick'; did you mean 'Wicks'?")]
    [InlineData("Wicks: many", "expected a whole number, found 'many'")]
    [InlineData("Wicks: 300", "300 is out of range")]
    [InlineData("Tide: Neap", "expected one of Ebb, Flood, found 'Neap'")]
    [InlineData("Glow: #ffcc00", "expected a colour in quotes")]
    [InlineData("Next: Mats", "there is no object or template 'Mats'")]
    [InlineData("Next: Mast", "'Mast' has no Lantern")]
    [InlineData("Next: chart", "'chart' is a Chart, not a Template")]
    [InlineData("Chart: charts", "nothing has the address 'charts'; did you mean 'chart'?")]
    [InlineData("Chart: { Depth: 1 }", "Chart needs 'Title'")]
    [InlineData("Spark: fx/spark.prefab", "nothing has the address 'fx/spark.prefab'")]
    public void A_wrong_field_is_reported_at_its_line(string field, string expected)
    {
        using var content = Content((Prefab, $"children: {{ Mast: }}\ncomponents:\n  Lantern:\n    {field}"));

        Assert.StartsWith($"{Prefab}(4): error: {expected}", Assert.Single(content.Bake().Mistakes).ToString());
    }

    [Fact]
    public void What_builds_on_a_broken_file_is_not_blamed_for_it()
    {
        // Three files are broken in different ways: a wrong field, bad YAML and a failed import.
        // The heir extends the first and the user refers to the other two, yet neither may appear
        // in the report.
        using var content = Content(
            ("base.prefab.yaml", "components: { Lantern: { Wicks: x } }"),
            ("heir.prefab.yaml", "extends: base.prefab"),
            ("torn.prefab.yaml", "{"),
            ("user.prefab.yaml", "components: { Lantern: { Next: torn.prefab, Spark: song.verse } }"),
            ("song.verse.yaml", "line: [x]")
        );

        Assert.Equal(
            ["base.prefab.yaml", "song.verse.yaml", "torn.prefab.yaml"],
            content.Bake().Mistakes.Select(mistake => mistake.Place.File)
        );
    }

    [Fact]
    public void The_command_fails_with_one_line_for_every_mistake_and_nothing_else()
    {
        // The two prefabs that extend each other count as one mistake, reported at b. File c has
        // four on separate lines, so the bake must carry on after the first one it finds.
        using var content = Content(
            ("a.prefab.yaml", "extends: b.prefab"),
            ("b.prefab.yaml", "extends: a.prefab"),
            ("c.prefab.yaml", "components:\n  Lamp:\n  Lantern:\n    Wicks: x\n    Oil: 1\n    Chart: gone"),
            ("d.yaml", "a: b: c")
        );
        // The last argument is this test assembly, which holds the component and asset types that
        // the content names.
        string[] arguments =
        [
            typeof(Bake).Assembly.Location,
            content.Options.Content,
            content.Options.Output,
            typeof(Lantern).Assembly.Location,
        ];

        using var baker = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
        // The stream is read to its end before the wait; a child that fills the pipe would
        // otherwise block while the test waits for it to exit.
        var lines = baker.StandardError.ReadToEnd().TrimEnd().Split('\n');
        baker.WaitForExit();

        string[] places =
        [
            "b.prefab.yaml(1)",
            "c.prefab.yaml(2)",
            "c.prefab.yaml(4)",
            "c.prefab.yaml(5)",
            "c.prefab.yaml(6)",
            "d.yaml(1)",
        ];
        // PathOf is applied to the name with its line number, which gives the full path as the
        // command prints it. The comparison also fixes the order of the lines.
        Assert.Equal(places.Select(content.PathOf), lines.Select(line => line.Split(": error: ")[0]));
        Assert.Equal(1, baker.ExitCode);
        // A failed bake must leave no baked folder behind.
        Assert.False(Directory.Exists(content.Options.Baked));
    }

    /// <summary>
    /// Puts the case's files after a base of settings with the one layer Enemies and a chart of
    /// Depth 5. The cases rely on both, for example for the suggestion of 'Enemies' and for the
    /// address 'chart'.
    /// </summary>
    private static ContentFixture Content(params (string, string)[] files) =>
        new([("settings.yaml", "layers: [Enemies]"), ("chart.yaml", "{ type: Chart, Title: x, Depth: 5 }"), .. files]);
}
