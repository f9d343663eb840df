namespace Baker;

/// <summary>
/// Turns one kind of source into baked files and catalogue entries. Every subclass is found by reflection, and one
/// instance serves many sources at once, so it keeps no state. A source is imported again when a file that the import
/// read has changed, or the code in the folder that the importer's namespace names (<c>Baker.Sounds</c>: Sounds/).
/// </summary>
public abstract class Importer
{
    /// <summary>The file endings taken, such as ".sound.yaml". Of all importers' endings the longest match wins.</summary>
    public abstract IReadOnlyList<string> Endings { get; }

    /// <summary>Whether all matching files of one folder are imported together, as for an atlas.</summary>
    public virtual bool TakesFolders => false;

    /// <summary>Reports mistakes through the job and goes on; an exception becomes a mistake at the source's first line.</summary>
    public abstract void Import(ImportJob job);
}
