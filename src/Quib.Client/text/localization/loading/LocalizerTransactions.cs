namespace fhw.core.localization;

/// <summary>Groups writes to a localizer.</summary>
public static class LocalizerTransactions
{
    /// <summary>Ends the transaction whatever happens. When none can be begun, logs an error, writes nothing and gives false.</summary>
    public static bool InTransaction(this ILocalizer localizer, Action write)
    {
        if (!localizer.BeginTransaction())
        {
            Log.Error("The texts cannot be written, because no transaction could be begun.");
            return false;
        }

        try
        {
            write();
            return true;
        }
        finally
        {
            localizer.EndTransaction();
        }
    }
}
