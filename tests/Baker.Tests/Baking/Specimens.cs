/*
 * Defines the small component, assets, content check and importer that the bake tests name in
 * their recipes, each member giving the baker a different kind of value to convert or refuse.
 */
using System.Text;

namespace Baker.Tests.Baking;

public enum Tide
{
    Ebb,
    Flood,
}

public sealed class Lantern : Component
{
    public byte Wicks { get; set; }
    public Tide Tide { get; set; }
    public Color Glow { get; set; }
    public Lantern? Next { get; set; }
    public Chart? Chart { get; set; }

    /// <summary>
    /// The attribute has the string checked as an address, so one that leads nowhere is reported as
    /// a mistake.
    /// </summary>
    [Address]
    public string? Spark { get; set; }
}

public sealed class Chart : DataAsset
{
    public required string Title { get; init; }
    public Chart? Inset { get; set; }
    public int Depth { get; set; }

    public float Scale
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentException("a scale is above 0");
    }
}

public sealed class DepthCheck : IContentCheck
{
    public void Run(ContentInspection content)
    {
        // Without an inset the comparison with null is false, so the chart passes, as does an
        // inset of equal depth.
        foreach (var chart in content.All<Chart>().Where(chart => chart.Inset?.Depth > chart.Depth))
            content.Error(chart, "the inset is deeper than the chart", nameof(Chart.Depth));
    }
}

public sealed class Verse(string text) : Asset, IBakedAsset<Verse>
{
    public string Text => text;

    public static Verse Read(AssetSource source) => new(Encoding.UTF8.GetString(source.Bytes));
}

/// <summary>Bakes a line, followed by the text of each chorus in the folder that the source names.</summary>
public sealed class VerseImporter : Importer
{
    public override IReadOnlyList<string> Endings => [".verse.yaml"];

    public override void Import(ImportJob job)
    {
        var verse = job.ReadYaml();
        // Folder and texts are read through the job, and the incremental tests expect a change to
        // either to import the verse again. Without a chorus the line stands alone.
        var choruses = verse.Has("chorus") ? job.List(verse.Text("chorus"), ".txt") : [];
        var text = verse.Text("line") + string.Concat(choruses.Select(job.ReadText));
        job.Add<Verse>(job.Address, job.Write($"{job.Address}.txt", Encoding.UTF8.GetBytes(text)));
    }
}
