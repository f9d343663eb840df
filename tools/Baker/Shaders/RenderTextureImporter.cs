using System.Text.Json.Nodes;
using Keel.Rendering;

namespace Baker.Shaders;

/// <summary>A texture for a camera to draw into: "x.target.yaml" with <c>size: [width, height]</c> is "x.target".</summary>
public sealed class RenderTextureImporter : Importer
{
    public override IReadOnlyList<string> Endings => [".target.yaml"];

    public override void Import(ImportJob job)
    {
        var size = job.ReadYaml().Vector2("size");
        if (!job.HasErrors && size is not { X: >= 1 and <= 4096, Y: >= 1 and <= 4096 })
            job.Error("a side is from 1 to 4096 texels long");
        job.Add<RenderTexture>(
            job.Address,
            details: new JsonObject { ["width"] = (int)size.X, ["height"] = (int)size.Y }
        );
    }
}
