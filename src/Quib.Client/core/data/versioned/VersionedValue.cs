namespace fhw.core.Model;

/// <summary>One value whose version starts at 0 and counts every change at once.</summary>
public class VersionedValue<T> : IVersionedModel
{
    public ulong Version { get; private set; }

    public T Value
    {
        get;
        set
        {
            if (EqualityComparer<T>.Default.Equals(value, field))
                return;

            field = value;
            Version++;
        }
    } = default!;
}
