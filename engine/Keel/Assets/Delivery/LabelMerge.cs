namespace Keel;

/// <summary>How several labels pick assets.</summary>
public enum LabelMerge
{
    /// <summary>Assets with any of the labels.</summary>
    Union,

    /// <summary>Assets with all of them.</summary>
    Intersection,
}
