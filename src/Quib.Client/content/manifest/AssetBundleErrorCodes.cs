/*
 * Turns a failed transfer into one number, which the manifest commands keep as their Status and
 * show in the player's error text. The methods that take a WebTransfer share codeOf, which tells a
 * host that sent nothing from one that answered with a status.
 */
using Quib.Engine.Web;

namespace jux.content;

/// <summary>The codes of failed manifest and bundle loads. An HTTP status is added to a prefix.</summary>
public static class AssetBundleErrorCodes
{
    public const int MANIFEST_VERSION_DOWNLOAD_ERROR_PREFIX = 1700000;
    public const int MANIFEST_VERSION_DOWNLOAD_NO_RESPONSE = 3700010;
    public const int MANIFEST_DOWNLOAD_ERROR_PREFIX = 1800000;
    public const int MANIFEST_DOWNLOAD_NO_RESPONSE = 3700020;
    public const int BUNDLE_DOWNLOAD_ERROR_PREFIX = 1900000;
    public const int BUNDLE_DOWNLOAD_NO_RESPONSE = 3700030;
    public const int BUNDLE_DOWNLOAD_UNKNOWN_ERROR = 3700035;
    public const int BUNDLE_ASSET_MISSING_ERROR = 2000000;
    public const int CANT_WRITE_UNSPECIFIC_EXCEPTION = 2000010;
    public const int CANT_WRITE_NO_PERMISSION = 2000020;
    public const int CANT_WRITE_FILE_PATH_INVALID = 2000030;
    public const int CANT_PARSE_MANIFEST = 2000110;

    public static int Get_MANIFEST_VERSION_DOWNLOAD_ERROR_PREFIX(WebTransfer request) =>
        codeOf(request, MANIFEST_VERSION_DOWNLOAD_ERROR_PREFIX, MANIFEST_VERSION_DOWNLOAD_NO_RESPONSE);

    public static int Get_MANIFEST_DOWNLOAD_ERROR(WebTransfer request) =>
        codeOf(request, MANIFEST_DOWNLOAD_ERROR_PREFIX, MANIFEST_DOWNLOAD_NO_RESPONSE);

    /// <summary>
    /// Adds the code straight to the prefix, without the no-response case of the other overload.
    /// </summary>
    public static int Get_MANIFEST_DOWNLOAD_ERROR(ErrorInfo error) => MANIFEST_DOWNLOAD_ERROR_PREFIX + error.Code;

    public static int Get_BUNDLE_DOWNLOAD_ERROR(WebTransfer request) =>
        codeOf(request, BUNDLE_DOWNLOAD_ERROR_PREFIX, BUNDLE_DOWNLOAD_NO_RESPONSE);

    /// <summary>
    /// Goes by the bytes received, not by the status: for a manifest, a 404 with a body gives
    /// 1800404, but a 404 without one gives 3700020.
    /// </summary>
    private static int codeOf(WebTransfer request, int prefix, int noResponse) =>
        request.DownloadedBytes == 0 ? noResponse : prefix + request.StatusCode;
}
