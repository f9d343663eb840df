/*
 * Holds the account callbacks for resetting passwords, binding accounts, the user centre,
 * text-message codes and switching Play Games accounts, all of which throw. The other part of the
 * class registers the instance as the SDK's account delegate in its constructor, so these can be
 * called from then on. The login and logout callbacks that do real work are in that other part.
 * Before starting one of these flows, give its success and error callbacks a body.
 */
using Publisher;

namespace ProjectRuntime.Sdk;

// The game starts none of these flows, so a callback from one is a mistake that should be heard.
public sealed partial class OlAccountManager
{
    public void OnPasswordResetSuccess() => throw new NotImplementedException();

    public void OnPasswordResetError(SdkError error) => throw new NotImplementedException();

    public void OnBindSuccess(Session session) => throw new NotImplementedException();

    public void OnBindError(SdkError error) => throw new NotImplementedException();

    /// <summary>
    /// Not a substitute for OnLoginSuccess: a session that arrives here neither resets the login
    /// retries nor starts the game server.
    /// </summary>
    public void OnBindOrLoginSuccess(Session session) => throw new NotImplementedException();

    public void OnBindOrLoginError(SdkError error) => throw new NotImplementedException();

    public void OnBindOrLoginConfirmation(Session session) => throw new NotImplementedException();

    public void OnUserCenterClosed() => throw new NotImplementedException();

    public void OnUserCenterError(SdkError error) => throw new NotImplementedException();

    public void OnDeletedUserError(SdkError error) => throw new NotImplementedException();

    public void OnBindInformation(string information) => throw new NotImplementedException();

    public void OnBindInformationError(SdkError error) => throw new NotImplementedException();

    public void OnMobilePasswordResetSuccess() => throw new NotImplementedException();

    public void OnMobilePasswordResetError(SdkError error) => throw new NotImplementedException();

    public void OnSmsCodeSent() => throw new NotImplementedException();

    public void OnSmsCodeError(SdkError error) => throw new NotImplementedException();

    public void OnCountryCallingCode(string code) => throw new NotImplementedException();

    public void OnGooglePlayGamesSwitchSuccess(Session session) => throw new NotImplementedException();

    public void OnGooglePlayGamesSwitchError(SdkError error) => throw new NotImplementedException();
}
