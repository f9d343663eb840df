/*
 * Hands back device answers, one callback for each kind; none takes an SdkError, and a refused
 * permission arrives as false.
 */
namespace Publisher;

/// <summary>Receives the answers of the platform's device utilities.</summary>
public interface IUtilityDelegate
{
    void OnTrackingAuthorisation(bool authorised);

    void OnPermissionResult(string permission, bool granted);

    void OnPhotoClipped(string path);

    void OnPhotoCompressed(string path);

    void OnPhotoDisplayed(string path);

    void OnDeviceLevel(int level);

    void OnCountryCode(string countryCode);

    void OnGalleryResult(string path);
}
