namespace Keel;

/// <summary>The ways in which content writes a value; the Baker and the engine agree on one for each type.</summary>
public enum ValueKind
{
    Bool,
    Integer,
    Real,
    Text,
    Enum,

    /// <summary>Two to four numbers.</summary>
    Vector,
    Rotation,
    Color,
    Layer,
    LayerSet,
    Curve,
    List,
    Dictionary,

    /// <summary>A scene object or a component.</summary>
    Node,
    Asset,

    /// <summary>Anything else: a value made of its own content members.</summary>
    Record,
}
