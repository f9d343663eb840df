using TarnRuntime.Application.Manager.Resource;
using FontAsset = Keel.Ui.Font;

namespace TarnRuntime.Application.Manager.Font;

/// <summary>Keeps the fallback fonts of all texts equal to a set of addresses, and releases those that leave it.</summary>
public abstract class BaseFontManager
{
    private readonly Dictionary<string, FontAsset> _loadedFontAssets = [];

    protected BaseFontManager() => FontAsset.Fallbacks.Clear();

    /// <summary>Fonts that were loaded already come first; new ones follow as they arrive.</summary>
    public async Task UpdateFallbackFontsAsync()
    {
        var wanted = GetFallbackFontAssetAddresses();
        var loads = new List<Task>();
        FontAsset.Fallbacks.Clear();
        foreach (var address in wanted)
        {
            if (_loadedFontAssets.TryGetValue(address, out var font))
                FontAsset.Fallbacks.Add(font);
            else
                loads.Add(LoadFontAssetAsync(address));
        }

        await Task.WhenAll(loads);

        foreach (var (address, font) in _loadedFontAssets.Where(entry => !wanted.Contains(entry.Key)).ToList())
        {
            ResourceLoader.Unload(font);
            _loadedFontAssets.Remove(address);
        }
    }

    /// <summary>Appends a font to the fallbacks. One that fails to load is left out.</summary>
    /// <exception cref="ArgumentException">The address is loaded already.</exception>
    public async Task LoadFontAssetAsync(string path)
    {
        if (await ResourceLoader.LoadAsync<FontAsset>(path) is not { } font)
            return;

        if (!_loadedFontAssets.TryAdd(path, font))
        {
            ResourceLoader.Unload(font);
            throw new ArgumentException($"The font {path} is loaded already.", nameof(path));
        }

        FontAsset.Fallbacks.Add(font);
    }

    protected abstract ISet<string> GetFallbackFontAssetAddresses();
}
