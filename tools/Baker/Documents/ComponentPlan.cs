namespace Baker;

/// <summary>A component of a flattened template; its type is null when the name is unknown.</summary>
internal sealed record ComponentPlan(string Key, Type? Type, YamlMap Fields, Place Place);
