using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Baker.Atlases;

/// <summary>An SVG source, joined with the <c>_defs.svg</c> of its own folder and of every folder above it.</summary>
internal sealed partial class Drawing
{
    private const string SharedFile = "_defs.svg";

    private readonly ImportJob _job;
    private readonly string _path;
    private readonly XElement _root;

    private Drawing(ImportJob job, string path, XElement root) => (_job, _path, _root) = (job, path, root);

    /// <summary>What the drawings of the job's folder share, the outermost folder's first.</summary>
    public static List<XElement> ReadShared(ImportJob job)
    {
        var folders = job.Folder.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return
        [
            .. Enumerable
                .Range(0, folders.Length + 1)
                .Select(depth => string.Join('/', [.. folders[..depth], SharedFile]))
                .Where(job.Exists)
                .SelectMany(path => Parse(job, path)?.Elements() ?? []),
        ];
    }

    /// <summary>None, and a reported mistake, when the file is not well-formed.</summary>
    public static Drawing? Read(ImportJob job, string path, List<XElement> shared)
    {
        if (Parse(job, path) is not { } root)
            return null;

        var drawing = new Drawing(job, path, root);
        var own = root.Descendants().Attributes().ToList();
        root.AddFirst(shared.Select(element => new XElement(element)));
        drawing.ReportDangling(own);
        return drawing;
    }

    /// <summary>An attribute of the root element.</summary>
    public string? Setting(string name) => _root.Attribute(name)?.Value;

    /// <summary>The numbers in an attribute of the root element; none when it is absent.</summary>
    public float[] Numbers(string name)
    {
        var words = Setting(name)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];
        var numbers = new float[words.Length];
        for (var i = 0; i < words.Length; i++)
            if (!float.TryParse(words[i], CultureInfo.InvariantCulture, out numbers[i]) || numbers[i] < 0)
                Error($"{name}: expected a number of 0 or more, found '{words[i]}'");
        return numbers;
    }

    /// <summary>Pixels for each of the drawing's units.</summary>
    public float Density(float fallback) => Numbers("data-density") is [> 0 and var density] ? density : fallback;

    public void Error(string message) => Error(_root, message);

    public SKBitmap Paint(float density)
    {
        using var svg = new SKSvg();
        if (svg.FromSvg(_root.ToString(SaveOptions.DisableFormatting)) is not { CullRect.IsEmpty: false } picture)
        {
            Error("the drawing needs a viewBox, or a width and a height");
            return new SKBitmap(1, 1);
        }

        var size = picture.CullRect.Size;
        var bitmap = new SKBitmap((int)MathF.Ceiling(size.Width * density), (int)MathF.Ceiling(size.Height * density));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(bitmap.Width / size.Width, bitmap.Height / size.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private static XElement? Parse(ImportJob job, string path)
    {
        try
        {
            return XElement.Parse(job.ReadText(path), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            job.Error(new Place(path, error.LineNumber), $"bad SVG: {error.Message}");
            return null;
        }
    }

    /// <summary>A renderer silently leaves out what it cannot find, which would show only as a hole in the picture.</summary>
    private void ReportDangling(List<XAttribute> attributes)
    {
        var ids = _root.Descendants().Attributes("id").Select(id => id.Value).ToHashSet();
        foreach (var attribute in attributes)
        {
            var id =
                attribute.Name.LocalName == "href" && attribute.Value is ['#', .. var target]
                    ? target
                    : UrlPattern().Match(attribute.Value).Groups[1].Value;
            if (id != "" && !ids.Contains(id))
                Error(attribute, $"nothing has the id '{id}'{Spelling.Hint(id, ids)}");
        }
    }

    private void Error(IXmlLineInfo at, string message) => _job.Error(new Place(_path, at.LineNumber), message);

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlPattern();
}
