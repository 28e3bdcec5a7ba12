/*
 * Saves downloaded releases in two transactions, first the texts and then their checksums, and
 * compacts the database afterwards. An empty map or a failed text write ends the work before the
 * second transaction. It owns the database and disposes of it when destroyed.
 */
namespace fhw.core.localization;

/// <summary>Owns the text database and writes the server's releases into it.</summary>
public sealed class SqliteLocaleRepository : Behaviour, ILocaleRepository
{
    public LocalizationDB LocaleDB { get; } = new();

    /// <summary>The checksums are stored only when every text was, so that a failed release is asked for again.</summary>
    public void Write(Dictionary<string, LocalizationRelease> map, out ErrorInfo error)
    {
        // ToList makes each release be written before the first failure is picked; without it the
        // lazy search would stop there.
        error =
            map.Count == 0
                ? ErrorInfo.NONE
                : inTransaction(() => map.Values.Select(writeTexts).ToList().FirstOrDefault(each => each.Failed, ErrorInfo.NONE));
        if (map.Count == 0 || error.Failed)
            return;

        error = inTransaction(() =>
        {
            SetChecksums(map.ToDictionary(release => release.Key, release => release.Value.Md5), out var failure);
            return failure;
        });
        // SQLite refuses to vacuum inside a transaction, so this must follow both.
        LocaleDB.Vacuum();
        LocaleDB.FreeMemory();
    }

    public Dictionary<string, string> GetChecksums(out ErrorInfo error) => LocaleDB.GetChecksums(out error);

    public void SetChecksums(Dictionary<string, string> checksums, out ErrorInfo error) => LocaleDB.SetChecksums(checksums, out error);

    public void Clear() => LocaleDB.Clear();

    protected override void OnDestroyed() => LocaleDB.Dispose();

    private ErrorInfo writeTexts(LocalizationRelease release)
    {
        LocaleDB.SetPairs(TextLocalization.LocEnumerator(release.LocalizationList), out var error);
        return error;
    }

    /// <summary>
    /// The closure carries the error out; if no transaction began, RESULT_ERROR is given instead.
    /// </summary>
    private ErrorInfo inTransaction(Func<ErrorInfo> write)
    {
        var error = ErrorInfo.NONE;
        return LocaleDB.InTransaction(() => error = write()) ? error : ResultErrorCodes.RESULT_ERROR;
    }
}
