/*
 * Loads one asset out of a bundle that was loaded beforehand as a dependency. Each provision gets
 * its own InternalOp, which finds the bundle, starts the read through the handle and keeps that
 * pending read for the progress and wait callbacks. A missing bundle or file fails the provision
 * without starting a read.
 */
namespace TarnRuntime.Application.Manager.Resource;

/// <summary>Reads assets out of the bundle that their location depends on.</summary>
public sealed class CustomBundledAssetProvider : AssetProvider
{
    public override void Provide(Provision handle) => new InternalOp(handle).Start();

    private sealed class InternalOp(Provision handle)
    {
        private Work<object>? _requestOperation;

        public void Start()
        {
            handle.ProgressCallback = ProgressCallback;
            handle.WaitCallback = WaitForCompletionHandler;
            if (LoadBundleFromDependecies(handle.Dependencies) is { } bundle)
                BeginAssetLoad(bundle);
            else
                handle.Fail(
                    new IOException(
                        $"Unable to load dependent bundle from location {handle.Location}",
                        handle.DependencyError
                    )
                );
        }

        /// <summary>
        /// ToList makes each holder finish its pending load before the first bundle is taken;
        /// without it only the first holder would be asked. The first holder decides, so the result
        /// is null if it has no bundle.
        /// </summary>
        private static Bundle? LoadBundleFromDependecies(IEnumerable<object?> results) =>
            results.OfType<IBundleHolder>().Select(holder => holder.GetAssetBundle()).ToList().FirstOrDefault();

        /// <summary>
        /// A part of another asset, such as a sprite of an atlas, has no file of its own: it is cut from its dependencies.
        /// </summary>
        private void BeginAssetLoad(Bundle bundle)
        {
            var file = handle.Store.Resolve(handle.Location);
            // An empty id skips the Contains check and reads nothing from the bundle, while a
            // named file that the bundle lacks fails at once.
            if (file == "" || bundle.Contains(file))
                _requestOperation = handle.Read(() => file == "" ? [] : bundle.Read(file));
            else
                CompleteOperation(null);
        }

        private void CompleteOperation(object? result)
        {
            if (result is not null)
                handle.Complete(result);
            else
                handle.Fail(
                    new IOException(
                        $"Unable to load asset of type {handle.Location.Type} from location {handle.Location}."
                    )
                );
        }

        private float ProgressCallback() => _requestOperation?.Progress ?? 0f;

        private bool WaitForCompletionHandler()
        {
            // Without a read, Start has already failed the provision, so there is nothing left to
            // finish.
            if (_requestOperation is not null)
                CompleteOperation(_requestOperation.Finish());
            return handle.IsDone;
        }
    }
}
