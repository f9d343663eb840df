namespace Keel;

/// <summary>Provides the assets that lie as plain files in the content folder.</summary>
internal sealed class FileProvider(string folder) : AssetProvider
{
    public override void Provide(Provision provision)
    {
        var file = provision.Store.Resolve(provision.Location);
        var work = provision.Read(() => file == "" ? [] : File.ReadAllBytes(Path.Combine(folder, file)));
        provision.ProgressCallback = () => work.Progress;
        provision.WaitCallback = () =>
        {
            provision.Complete(work.Finish());
            return true;
        };
    }
}
