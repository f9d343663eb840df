namespace Keel;

/// <summary>What a bundle's provider yields.</summary>
public interface IBundleHolder
{
    Bundle? GetAssetBundle();
}
