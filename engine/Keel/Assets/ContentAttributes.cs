namespace Keel;

/// <summary>Lets content set a member that is not public. The field <c>_fogColor</c> is <c>FogColor</c> there.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentAttribute : Attribute
{
    /// <summary>What <c>required</c> says of a public member: leaving it empty fails the build.</summary>
    public bool Required { get; init; }
}

/// <summary>Marks a settable property as state of the running game: content cannot set it, and a copy starts afresh.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;

/// <summary>Marks a class whose instances never change once loaded, so that copies of an object share them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;

/// <summary>Marks a text, or a list of them, as an address that code loads later. The Baker checks that it exists.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AddressAttribute : Attribute;
