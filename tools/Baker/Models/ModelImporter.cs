using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using Mesh = Keel.Rendering.Mesh;

namespace Baker.Models;

/// <summary>Bakes a recipe, or passes a .glb through, and emits its meshes and a template of its nodes.</summary>
public sealed class ModelImporter : Importer
{
    private const string RecipeEnding = ".model.yaml";
    private const string GlbEnding = ".glb";
    private const string UsualMaterial = "materials/toon.mat";

    public override IReadOnlyList<string> Endings => [RecipeEnding, GlbEnding];

    public override void Import(ImportJob job)
    {
        // Listed and not read: a file that an import reads counts as its part, and is no asset of its own.
        // Content that is never drawn, such as a test's, need not bring the shaders along.
        var material = job.List("materials", ".mat.yaml").Contains($"{UsualMaterial}.yaml") ? UsualMaterial : null;
        if (job.Source.EndsWith(GlbEnding))
        {
            Emit(job, job.Source[..^GlbEnding.Length], job.ReadBytes(), material);
            return;
        }

        var recipe = job.ReadYaml();
        material = recipe["material"]?.AsText() ?? material;
        if (new Recipe(job).Build(recipe) is { } geometry)
            Emit(job, job.Source[..^RecipeEnding.Length], GlbWriter.Write(geometry), material);
    }

    private static void Emit(ImportJob job, string name, byte[] glb, string? material)
    {
        var (address, model) = ($"{name}.model", ModelRoot.ParseGLB(glb));
        if (model.LogicalSkins.FirstOrDefault(skin => skin.JointsCount > Mesh.JointLimit) is { } crowded)
            job.Error($"a model can have {Mesh.JointLimit} bones, not {crowded.JointsCount}");

        var file = job.Write(name + GlbEnding, glb);
        var template = new ModelTemplate(model, address, material);
        foreach (var mesh in model.LogicalMeshes)
            job.Add<Mesh>(template.AddressOf(mesh), file, details: new JsonObject { ["mesh"] = mesh.LogicalIndex });
        job.AddDocument(address, template.Write());
    }
}
