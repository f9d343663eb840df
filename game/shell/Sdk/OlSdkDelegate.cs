/*
 * Installs the SDK from a component that outlives its scene, and brackets the run with analytics
 * events. OnWake registers the component as delegate and starts the installation, whose result
 * comes back through the success or error callback. Success sets a static flag that
 * OlAccountManager polls once a frame before it logs in. Quitting ends the analytics session.
 */
using ProjectRuntime.FeatureBased.Analytics;
using Publisher;

namespace ProjectRuntime.Sdk;

/// <summary>Installs the publisher's SDK and marks the start and end of the analytics session.</summary>
public sealed class OlSdkDelegate : Component, IInstallDelegate, IUtilityDelegate
{
    private static readonly Slot<bool> s_sdkInstalled = new();

    private readonly Retries _retries = new();
    private TaskCompletionSource<bool>? _notificationRequestTask;

    /// <summary>True once the SDK has reported a successful installation.</summary>
    public static bool SdkInstalled => s_sdkInstalled.Value;

    public void OnSdkInstallSuccess(string config)
    {
        // The flag is set before the tracking call, so a failure in analytics cannot hold back the
        // login.
        s_sdkInstalled.Value = true;
        AnalyticsManager.Instance.TrackSessionStart();
    }

    public void OnSdkInstallError(SdkError error)
    {
        // Only an interrupted installation is repeated, five times at most, as this counter is not
        // reset. After any other error SdkInstalled stays false, and the login gives up at its
        // deadline.
        if (error.Code == SdkError.InstallInterrupted)
            _retries.RepeatAsync(PublisherSdk.Current.Core.Install).Forget();
    }

    public void OnNotificationAuthorisationStatus(bool authorised)
    {
        _notificationRequestTask?.TrySetResult(authorised);
        _notificationRequestTask = null;
    }

    public void OnNotificationAuthorisationStatusChanged(bool authorised) =>
        OnNotificationAuthorisationStatus(authorised);

    public void OnNotificationReceived(string payload) { }

    public void OnNotificationOpened(string payload) { }

    public void OnPushRegistered(string deviceToken) { }

    public void OnMarketingMessage(string message) { }

    public void OnFocusChanged(bool hasFocus) { }

    public void OnTrackingAuthorisation(bool authorised) { }

    public void OnPermissionResult(string permission, bool granted) { }

    public void OnPhotoClipped(string path) { }

    public void OnPhotoCompressed(string path) { }

    public void OnPhotoDisplayed(string path) { }

    public void OnDeviceLevel(int level) { }

    public void OnCountryCode(string countryCode) { }

    public void OnGalleryResult(string path) => throw new NotImplementedException();

    protected override void OnWake()
    {
        // The callbacks and OnQuit are still needed after the scene that holds this component is
        // gone.
        SceneObject.KeepAcrossScenes();

        var core = PublisherSdk.Current.Core;
        if (core.IsInstalled)
            return;

        // The delegate is set first, so that even a result reported during Install finds it.
        core.SetDelegate(this);
        core.Install();
    }

    protected override void OnQuit() => AnalyticsManager.Instance.TrackSessionEnd();
}
