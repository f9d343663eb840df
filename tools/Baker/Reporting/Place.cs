namespace Baker;

/// <summary>A line of a source file; the file is a path under the content folder and lines count from 1.</summary>
public readonly record struct Place(string File, int Line = 1)
{
    public override string ToString() => $"{File}({Line})";
}
