namespace Baker;

/// <summary>How a bake went. With any mistake, the baked folder is left as it was.</summary>
/// <param name="Mistakes">Everything that is wrong, by file and line.</param>
/// <param name="Imported">The first source of each import that had to run.</param>
public sealed record BakeReport(IReadOnlyList<Mistake> Mistakes, IReadOnlyList<string> Imported);
