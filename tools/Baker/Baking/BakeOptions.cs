using System.Reflection;

namespace Baker;

/// <summary>What to bake and where to.</summary>
/// <param name="Content">The folder of sources.</param>
/// <param name="Output">The folder that gets baked/ (to ship), remote/ (for the content server) and cache/.</param>
/// <param name="Scripts">The assemblies whose types content may name, besides the engine's.</param>
public sealed record BakeOptions(string Content, string Output, IReadOnlyList<Assembly> Scripts)
{
    /// <summary>The Baker's own sources. Without them, any new build of the Baker imports everything again.</summary>
    public string? ImporterCode { get; init; }

    /// <summary>The folder that the engine is started on.</summary>
    public string Baked => Path.Combine(Output, OutputFolder.Baked);

    /// <summary>The folder to put on the content server.</summary>
    public string Remote => Path.Combine(Output, OutputFolder.Remote);
}
