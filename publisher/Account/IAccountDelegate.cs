/*
 * Brings back the outcome of account requests, which return nothing themselves, with separate
 * callbacks for success and error. OfflineAccount raises only OnLoginSuccess, OnLoginError and
 * OnLogout, each after waiting a frame.
 */
namespace Publisher;

/// <summary>Receives the results of the platform's account flows.</summary>
public interface IAccountDelegate
{
    void OnLoginSuccess(Session session);

    void OnLoginError(SdkError error);

    /// <summary>
    /// Carries no session: OfflineAccount has already cleared CurrentSession and the remembered
    /// login by the time it calls this.
    /// </summary>
    void OnLogout();

    void OnPasswordResetSuccess();

    void OnPasswordResetError(SdkError error);

    void OnBindSuccess(Session session);

    void OnBindError(SdkError error);

    void OnBindOrLoginSuccess(Session session);

    void OnBindOrLoginError(SdkError error);

    void OnBindOrLoginConfirmation(Session session);

    void OnUserCenterClosed();

    void OnUserCenterError(SdkError error);

    void OnDeletedUserError(SdkError error);

    void OnBindInformation(string information);

    void OnBindInformationError(SdkError error);

    void OnMobilePasswordResetSuccess();

    void OnMobilePasswordResetError(SdkError error);

    void OnSmsCodeSent();

    void OnSmsCodeError(SdkError error);

    void OnCountryCallingCode(string code);

    void OnGooglePlayGamesSwitchSuccess(Session session);

    void OnGooglePlayGamesSwitchError(SdkError error);
}
