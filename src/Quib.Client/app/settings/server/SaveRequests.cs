namespace fhw.core.settings.serverSettings.save;

/// <summary>A change of the account's settings that waits for its batch to be saved.</summary>
public abstract class SaveRequest : ISaveSettingRequest
{
    public bool Completed { get; private set; }
    public bool Success { get; private set; }

    public abstract void ApplyTo(IDictionary<int, int> map);

    public void Complete(bool success) => (Completed, Success) = (true, success);
}

/// <summary>Sets one key.</summary>
public sealed class SaveOne(int key, int value) : SaveRequest
{
    public override void ApplyTo(IDictionary<int, int> map) => map[key] = value;
}

/// <summary>Removes one key.</summary>
public sealed class DeleteOne(int key) : SaveRequest
{
    public override void ApplyTo(IDictionary<int, int> map) => map.Remove(key);
}

/// <summary>Sets several keys.</summary>
public class SaveMany(IEnumerable<KeyValuePair<int, int>> pairs) : SaveRequest
{
    private readonly KeyValuePair<int, int>[] pairs = [.. pairs];

    public override void ApplyTo(IDictionary<int, int> map)
    {
        foreach (var (key, value) in pairs)
            map[key] = value;
    }
}

/// <summary>Sets several keys and removes all others.</summary>
public sealed class SaveAll(IEnumerable<KeyValuePair<int, int>> pairs) : SaveMany(pairs)
{
    public override void ApplyTo(IDictionary<int, int> map)
    {
        map.Clear();
        base.ApplyTo(map);
    }
}

/// <summary>The outcome of a save that had nothing to send.</summary>
public sealed class SaveNoop : SaveMany
{
    public SaveNoop()
        : base([]) => Complete(success: true);
}
