/*
 * Ties each reason for a failed trade or opening to one text key, so that code compares and passes
 * on a name and not a displayed sentence. The keys share the stem "commerce.error.", and no two
 * members hold the same value.
 */
namespace Quib.Contract;

/// <summary>The text keys with which the server says why a purchase, a sale or an opening failed.</summary>
public static class CommerceErrors
{
    /// <summary>
    /// Ends in "internal", while the other keys end in their member's name in lower case, as NoLock
    /// gives "nolock"; a key built from this member's name would not match.
    /// </summary>
    public const string InternalError = "commerce.error.internal";
    public const string NoLock = "commerce.error.nolock";
    public const string InsufficientItems = "commerce.error.insufficientitems";
    public const string InsufficientFunds = "commerce.error.insufficientfunds";
    public const string NoSuchCurrency = "commerce.error.nosuchcurrency";
    public const string NotYetAvailable = "commerce.error.notyetavailable";
    public const string Unavailable = "commerce.error.unavailable";
    public const string NoSelection = "commerce.error.noselection";
    public const string ItemsLocked = "commerce.error.itemslocked";
    public const string Restricted = "commerce.error.restricted";
    public const string TooMany = "commerce.error.toomany";
    public const string CurrencyChange = "commerce.error.currencychange";
    public const string CollectionChange = "commerce.error.collectionchange";
    public const string NoCollection = "commerce.error.nocollection";
    public const string NotUndone = "commerce.error.notundone";
    public const string Timeout = "commerce.error.timeout";
    public const string NotOpened = "commerce.error.notopened";
    public const string NoWallet = "commerce.error.nowallet";
}
