namespace Keel;

/// <summary>Marks a text, or a list of them, as an address that code loads later. The Baker checks that it exists.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AddressAttribute : Attribute;
