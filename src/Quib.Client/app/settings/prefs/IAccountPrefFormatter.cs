namespace fhw.core.settings.playerPrefs;

/// <summary>Forms the storage keys of the signed-in account. Its version is at least 1 while there is one, and changes with it.</summary>
public interface IAccountPrefFormatter : IVersionedModel
{
    bool Initialized { get; }
    string AccountPrefKey(string baseKey);
}
