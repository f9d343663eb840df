namespace Publisher;

/// <summary>Receives the end of an installation, and the platform's notifications from then on.</summary>
public interface IInstallDelegate
{
    void OnSdkInstallSuccess(string config);

    void OnSdkInstallError(SdkError error);

    void OnNotificationAuthorisationStatus(bool authorised);

    void OnNotificationAuthorisationStatusChanged(bool authorised);

    void OnNotificationReceived(string payload);

    void OnNotificationOpened(string payload);

    void OnPushRegistered(string deviceToken);

    void OnMarketingMessage(string message);

    void OnFocusChanged(bool hasFocus);
}
