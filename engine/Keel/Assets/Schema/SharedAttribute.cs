namespace Keel;

/// <summary>Marks a class whose instances never change once loaded, so that copies of an object share them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
