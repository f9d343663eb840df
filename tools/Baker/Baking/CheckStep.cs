/*
 * Tries out the baked content in a real engine on a thread of its own. Every document that has an
 * asset is loaded first, and the scripts' checks run only if that leaves no mistake. Both report
 * through Error, which turns an address and a key into a place in the sources.
 */
namespace Baker;

/// <summary>Loads the baked documents in a real engine, so that setters have their say, then runs the scripts' checks.</summary>
internal sealed class CheckStep(Library library) : ContentInspection
{
    public void Run(string contentFolder)
    {
        // An engine takes over its thread, and the caller's may already have one.
        var thread = new Thread(() =>
        {
            using var engine = new Engine(new() { ContentFolder = contentFolder, DataFolder = contentFolder });
            LoadDocuments();
            if (!library.Diagnostics.HasErrors)
                RunChecks();
        });
        thread.Start();
        // The caller asks for mistakes right after this, so the checks must have ended.
        thread.Join();
    }

    public override void Error(Asset asset, string message, string? key = null) => Error(asset.Address, message, key);

    private void Error(string address, string message, string? key)
    {
        // Blames the line of the key if the document has it, else the asset's source, else the
        // settings.
        var line = key is null ? null : library.Documents.GetValueOrDefault(address)?.FindAll(key).FirstOrDefault();
        var source = library.Assets.GetValueOrDefault(address)?.Place ?? new Place(Settings.File);
        library.Diagnostics.Error(line?.Place ?? source, message);
    }

    private void LoadDocuments()
    {
        var addresses = library.Documents.Keys.Where(library.Assets.ContainsKey);
        // Building the dictionary starts all loads before the first one is waited for.
        var loads = addresses.ToDictionary(address => address, address => AssetStore.Current.Load<Asset>(address));
        foreach (var (address, load) in loads)
        {
            load.Block();
            var (culprit, error) = (address, load.Error);
            // Follows the chain to its root: if A fails through B and B through C, the mistake is
            // reported at C.
            while (error is DependencyFailedException failed)
                (culprit, error) = (failed.Address, failed.InnerException);
            if (error is not null)
                Error(culprit, error.Message, (error as ContentRefusedException)?.Member.Name);
        }
    }

    private void RunChecks()
    {
        foreach (var check in library.Types.CreateAll<IContentCheck>())
        {
            // A check that throws becomes a mistake itself, and the others still run.
            try
            {
                check.Run(this);
            }
            catch (Exception error)
            {
                library.Diagnostics.Error(new Place(Settings.File), $"{check.GetType().Name} failed: {error.Message}");
            }
        }
    }
}
