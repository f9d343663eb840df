using System.Text;
using System.Text.RegularExpressions;
using Keel.Rendering;

namespace Baker.Shaders;

/// <summary>Fills a shader's includes in, each file once. Their paths start from the including file's folder.</summary>
public sealed partial class ShaderImporter : Importer
{
    public override IReadOnlyList<string> Endings => [".glsl"];

    [GeneratedRegex("""^\s*#include\s+"(.+)"\s*$""")]
    private static partial Regex Include { get; }

    public override void Import(ImportJob job)
    {
        var text = new StringBuilder();
        Append(job, job.Source, text, [job.Source]);
        job.Add<Shader>(job.Address, job.Write(job.Source, Encoding.UTF8.GetBytes(text.ToString())));
    }

    private static void Append(ImportJob job, string path, StringBuilder text, HashSet<string> included)
    {
        var lines = job.ReadText(path).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (Include.Match(lines[i]) is not { Success: true } match)
            {
                text.Append(lines[i]).Append('\n');
                continue;
            }

            var other = path[..(path.LastIndexOf('/') + 1)] + match.Groups[1].Value;
            if (!job.Exists(other))
                job.Error(new Place(path, i + 1), $"the file '{other}' does not exist");
            else if (included.Add(other))
                Append(job, other, text.Append("#line 1\n"), included);

            // The driver's complaints then carry the line numbers of the files as they were written.
            text.Append($"#line {i + 2}\n");
        }
    }
}
