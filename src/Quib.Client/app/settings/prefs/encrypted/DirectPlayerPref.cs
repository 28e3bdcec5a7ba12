/*
 * Ensures that the key exists before a value is read, leaving the stored form to the derived
 * class.
 */
namespace fhw.core.settings.playerPrefs;

/// <summary>A value that older clients kept straight in the engine's preferences.</summary>
public abstract class DirectPlayerPref<T>
{
    private const string Separator = "_";

    protected readonly string key;
    protected readonly T defaultValue;
    private readonly Guid? userId;

    protected DirectPlayerPref(string initialBaseKey, T initDefaultValue, Guid? userID = null)
    {
        // With a user ID, "Name" becomes "Name_" followed by the ID, giving each user a separate
        // entry.
        key = userID is null ? initialBaseKey : initialBaseKey + Separator + userID;
        defaultValue = initDefaultValue;
        userId = userID;
        // Must come last: it can call the derived writeDefault, which needs key and defaultValue.
        writeIfEmpty();
    }

    public T Value
    {
        get
        {
            // Repeated on each read because the key may have been deleted since construction.
            writeIfEmpty();
            return getVal();
        }
        set => setVal(value);
    }

    public void Reset() => writeDefault();

    protected void setUserSpecific(string val) => FHWPlayerPrefs.SetString(key, userId + Separator + val);

    protected void writeIfEmpty()
    {
        if (!FHWPlayerPrefs.HasKey(key))
            writeDefault();
    }

    protected abstract void writeDefault();

    protected abstract T getVal();

    protected abstract void setVal(T newValue);
}
