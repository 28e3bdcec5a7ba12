namespace fhw.core.keshServer.messages;

/// <summary>A number of equal lots at one price. It announces each change with <see cref="Changed"/>.</summary>
public sealed class Listing
{
    [JsonName]
    public List<Guid> Contents
    {
        get => field ??= [];
        set => change(ref field, value);
    }

    [JsonName]
    public int Price
    {
        get;
        set => change(ref field, value);
    }

    [JsonName]
    public int Number
    {
        get;
        set => change(ref field, value);
    }

    private void change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;

        // Off the main thread the listing is still being read, and nobody can be listening to it yet.
        if (MainThread.IsCurrent)
            this.DispatchEvent(new Changed());
    }

    /// <summary>The contents, the price or the number have changed.</summary>
    public sealed class Changed : FHWEvent;
}
