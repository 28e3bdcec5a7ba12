/*
 * Turns typed reads and writes of a server setting into whole-number operations on
 * ServerSettingStorage. Load converts what the account's map holds; Store and DeleteKey only queue
 * a request and return it, so the map that Load reads is not changed by the call itself.
 */
using fhw.core.settings.serverSettings.save;

namespace fhw.core.settings.serverSettings;

/// <summary>Converts between a setting's type and the whole numbers that the server stores.</summary>
public sealed class ServerSettingTranslator<T>(ServerSettingStorage storage, Func<int, T> fromStorage, Func<T, int> toStorage)
{
    private readonly ServerSettingStorage storage = storage.StillExists() ? storage : throw new ArgumentNullException(nameof(storage));
    private readonly Func<int, T> fromStorage = fromStorage ?? throw new ArgumentNullException(nameof(fromStorage));
    private readonly Func<T, int> toStorage = toStorage ?? throw new ArgumentNullException(nameof(toStorage));

    public bool Load(int key, out T value)
    {
        var found = storage.Get(key, out var stored);
        // A missing key skips the converter and yields the type's own default, not the setting's,
        // so callers must check the result first.
        value = found ? fromStorage(stored) : default!;
        return found;
    }

    public SaveOne Store(int key, T value) => storage.Save(key, toStorage(value));

    public DeleteOne DeleteKey(int key) => storage.Save(new DeleteOne(key));
}
