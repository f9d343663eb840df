namespace Keel;

/// <summary>An asset that is nothing but the members that content sets.</summary>
public abstract class DataAsset : Asset;
