/*
 * Fixes the spelling of the names exchanged with the account service's web interface, which must
 * match exactly, including case.
 */
namespace Quib.Contract;

/// <summary>Names in the web interface of the account service.</summary>
public static class AccountServiceWire
{
    /// <summary>
    /// Carries its own question mark, so it fits only an address that has no query yet.
    /// </summary>
    public const string ErrorDetailsSuffix = "?errorDetails=true";
    public const string ClientAttributes = "client";
    public const string FullName = "fullName";
    public const string Username = "username";
    public const string Password = "password";
    public const string ScreenName = "screenName";
    public const string ScreenNameID = "screenNameID";
    public const string GuestAccount = "guestAccount";
    public const string Language = "language";
}
