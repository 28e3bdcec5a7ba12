/*
 * Turns a refusal from the server into a number for error reporting. Each kind of operation has
 * its own block of 10000 codes, and the first code of a block is the unspecific one. Each mapping
 * method takes one kind of failure message, looks at the id of its error text and picks a code
 * from the matching block. The methods keep no state and do not throw for an id they do not list.
 * KeshWalletSource, for one, hands the result of GetWalletFailed to its error handler.
 */
namespace fhw.core.commerce;

/// <summary>The error codes of failed purchases, sales and openings.</summary>
public static class CommerceErrorCodes
{
    /// <summary>
    /// Product purchases use 2110000 and up. This first code is the fallback of
    /// GetProductPurchaseFailed, so it also stands for a failure that carries no error text.
    /// </summary>
    public const int PRODUCT_PURCHASE_FAILED_UNSPECIFIC = 2110000;
    public const int PRODUCT_PURCHASE_FAILED_DISCONNECTED = 2110001;
    public const int PRODUCT_PURCHASE_FAILED_INTERNAL_SERVER_ERROR = 2110002;
    public const int PRODUCT_PURCHASE_FAILED_NO_ATOMICLOCK = 2110003;
    public const int PRODUCT_PURCHASE_FAILED_INSUFFICIENT_ITEMS = 2110004;
    public const int PRODUCT_PURCHASE_FAILED_INSUFFICIENT_FUNDS = 2110005;
    public const int PRODUCT_PURCHASE_FAILED_ITEM_NOT_YET_AVAILABLE = 2110006;
    public const int PRODUCT_PURCHASE_FAILED_SERVICE_UNAVAILABLE = 2110007;
    public const int PRODUCT_PURCHASE_FAILED_NO_SELECTION = 2110008;
    public const int PRODUCT_PURCHASE_FAILED_WAIT_FOR_ITEM_LOCK = 2110009;
    public const int PRODUCT_PURCHASE_FAILED_PRODUCT_RESTRICTED = 2110010;

    /// <summary>
    /// Sales of single cards use 2120000 and up. The compiler copies constants into the assemblies
    /// that use them, so after a number changes, those assemblies must be rebuilt too.
    /// </summary>
    public const int ARCHETYPE_SELL_FAILED_UNSPECIFIC = 2120000;
    public const int ARCHETYPE_SELL_FAILED_DISCONNECTED = 2120001;
    public const int ARCHETYPE_SELL_FAILED_TOO_MANY_SELL = 2120002;
    public const int ARCHETYPE_SELL_FAILED_CANNOT_LOCK_ITEMS = 2120003;
    public const int ARCHETYPE_SELL_FAILED_CURRENCY_CHANGE = 2120004;
    public const int ARCHETYPE_SELL_FAILED_COLLECTION_REMOVAL = 2120005;
    public const int ARCHETYPE_SELL_FAILED_COLLECTION_REMOVAL_THEN_CURRENCY_CHANGE = 2120006;
    public const int ARCHETYPE_SELL_FAILED_STATE_TIMEOUT = 2120007;

    public const int ARCHETYPE_PURCHASE_FAILED_UNSPECIFIC = 2130000;
    public const int ARCHETYPE_PURCHASE_FAILED_DISCONNECTED = 2130001;
    public const int ARCHETYPE_PURCHASE_FAILED_THRESHOLD_EXCEEDED = 2130002;
    public const int ARCHETYPE_PURCHASE_FAILED_NO_LITE_COLLECTION = 2130003;
    public const int ARCHETYPE_PURCHASE_FAILED_INSUFFICIENT_FUNDS = 2130004;
    public const int ARCHETYPE_PURCHASE_FAILED_CURRENCY_CHANGE = 2130005;
    public const int ARCHETYPE_PURCHASE_FAILED_COLLECTION_ADDITION = 2130006;
    public const int ARCHETYPE_PURCHASE_FAILED_INSUFFICIENT_FUNDS_FOR_CURRENCY_RESTORE = 2130007;
    public const int ARCHETYPE_PURCHASE_FAILED_STATE_TIMEOUT = 2130008;

    public const int GET_WALLET_FAILED_UNSPECIFIC = 2140000;
    public const int GET_WALLET_FAILED = 2140001;

    public const int PRODUCT_OPEN_FAILED_UNSPECIFIC = 2150000;
    public const int PRODUCT_OPEN_FAILED_FULFILLMENT_TIMEOUT = 2150001;
    public const int PRODUCT_OPEN_FAILED = 2150002;

    /// <summary>
    /// A missing error makes the switched value null, which matches no named arm and so gives
    /// 2110000, as an unlisted id does. A new id is reported as unspecific until it gets an arm
    /// here.
    /// </summary>
    public static int GetProductPurchaseFailed(ProductPurchaseFailure failure) =>
        failure.Error?.ID switch
        {
            CommerceErrors.InternalError => PRODUCT_PURCHASE_FAILED_INTERNAL_SERVER_ERROR,
            CommerceErrors.NoLock => PRODUCT_PURCHASE_FAILED_NO_ATOMICLOCK,
            CommerceErrors.InsufficientItems => PRODUCT_PURCHASE_FAILED_INSUFFICIENT_ITEMS,
            CommerceErrors.InsufficientFunds => PRODUCT_PURCHASE_FAILED_INSUFFICIENT_FUNDS,
            CommerceErrors.NotYetAvailable => PRODUCT_PURCHASE_FAILED_ITEM_NOT_YET_AVAILABLE,
            CommerceErrors.Unavailable => PRODUCT_PURCHASE_FAILED_SERVICE_UNAVAILABLE,
            CommerceErrors.NoSelection => PRODUCT_PURCHASE_FAILED_NO_SELECTION,
            CommerceErrors.ItemsLocked => PRODUCT_PURCHASE_FAILED_WAIT_FOR_ITEM_LOCK,
            CommerceErrors.Restricted => PRODUCT_PURCHASE_FAILED_PRODUCT_RESTRICTED,
            _ => PRODUCT_PURCHASE_FAILED_UNSPECIFIC,
        };

    /// <summary>
    /// One id can map to a different code for each operation: ItemsLocked gives 2120003 here but
    /// 2110009 for a product purchase. An id without an arm here, such as InsufficientFunds, gives
    /// 2120000.
    /// </summary>
    public static int GetArchetypeSellFailed(ArchetypesSellFailure failure) =>
        failure.Error?.ID switch
        {
            CommerceErrors.TooMany => ARCHETYPE_SELL_FAILED_TOO_MANY_SELL,
            CommerceErrors.ItemsLocked => ARCHETYPE_SELL_FAILED_CANNOT_LOCK_ITEMS,
            CommerceErrors.CurrencyChange => ARCHETYPE_SELL_FAILED_CURRENCY_CHANGE,
            CommerceErrors.CollectionChange => ARCHETYPE_SELL_FAILED_COLLECTION_REMOVAL,
            CommerceErrors.NotUndone => ARCHETYPE_SELL_FAILED_COLLECTION_REMOVAL_THEN_CURRENCY_CHANGE,
            CommerceErrors.Timeout => ARCHETYPE_SELL_FAILED_STATE_TIMEOUT,
            _ => ARCHETYPE_SELL_FAILED_UNSPECIFIC,
        };

    /// <summary>
    /// InsufficientFunds and NoSuchCurrency both give 2130004, so the number alone does not tell
    /// them apart. CollectionChange gives the addition code 2130006 here, where a sale gives the
    /// removal code 2120005.
    /// </summary>
    public static int GetArchetypePurchaseFailed(ArchetypesPurchaseFailure failure) =>
        failure.Error?.ID switch
        {
            CommerceErrors.TooMany => ARCHETYPE_PURCHASE_FAILED_THRESHOLD_EXCEEDED,
            CommerceErrors.NoCollection => ARCHETYPE_PURCHASE_FAILED_NO_LITE_COLLECTION,
            CommerceErrors.InsufficientFunds or CommerceErrors.NoSuchCurrency => ARCHETYPE_PURCHASE_FAILED_INSUFFICIENT_FUNDS,
            CommerceErrors.CurrencyChange => ARCHETYPE_PURCHASE_FAILED_CURRENCY_CHANGE,
            CommerceErrors.CollectionChange => ARCHETYPE_PURCHASE_FAILED_COLLECTION_ADDITION,
            CommerceErrors.NotUndone => ARCHETYPE_PURCHASE_FAILED_INSUFFICIENT_FUNDS_FOR_CURRENCY_RESTORE,
            CommerceErrors.Timeout => ARCHETYPE_PURCHASE_FAILED_STATE_TIMEOUT,
            _ => ARCHETYPE_PURCHASE_FAILED_UNSPECIFIC,
        };

    /// <summary>
    /// Only NoWallet gives 2140001; another id, or no error at all, gives 2140000. KeshWalletSource
    /// calls this after it has set the balances to zero.
    /// </summary>
    public static int GetWalletFailed(GetWalletFailed failure) =>
        failure.Error?.ID switch
        {
            CommerceErrors.NoWallet => GET_WALLET_FAILED,
            _ => GET_WALLET_FAILED_UNSPECIFIC,
        };

    /// <summary>
    /// Timeout gives 2150001 here, 2120007 for a sale and 2130008 for a purchase of single cards,
    /// so the code also tells which operation timed out.
    /// </summary>
    public static int GetProductOpenFailed(ProductsOpenedFailure failure) =>
        failure.Error?.ID switch
        {
            CommerceErrors.Timeout => PRODUCT_OPEN_FAILED_FULFILLMENT_TIMEOUT,
            CommerceErrors.NotOpened => PRODUCT_OPEN_FAILED,
            _ => PRODUCT_OPEN_FAILED_UNSPECIFIC,
        };
}
