namespace Keel;

/// <summary>Marks a settable property as state of the running game: content cannot set it, and a copy starts afresh.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
