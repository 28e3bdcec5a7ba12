namespace fhw.core.data;

/// <summary>A list of listeners that may join and leave while it is being walked.</summary>
/// <remarks>
/// A walk visits, once each, those that were there when it began and have not left before their turn. It allocates nothing.
/// </remarks>
internal sealed class ListenerList<T>(bool newestFirst = false)
    where T : class
{
    // Replaced, never changed, so that every walk keeps the array it began with.
    private T[] listeners = [];

    public int Count => listeners.Length;

    public void Add(T listener) => listeners = newestFirst ? [listener, .. listeners] : [.. listeners, listener];

    public void Remove(T listener)
    {
        var index = Array.IndexOf(listeners, listener);
        if (index >= 0)
            listeners = [.. listeners.AsSpan(..index), .. listeners.AsSpan(index + 1)];
    }

    public T? Find(Predicate<T> match) => Array.Find(listeners, match);

    public Enumerator GetEnumerator() => new(this);

    /// <summary>One walk over the listeners.</summary>
    public struct Enumerator(ListenerList<T> list)
    {
        private readonly T[] atStart = list.listeners;
        private int index = -1;

        public readonly T Current => atStart[index];

        public bool MoveNext()
        {
            while (++index < atStart.Length)
            {
                if (list.listeners == atStart || Array.IndexOf(list.listeners, Current) >= 0)
                    return true;
            }

            return false;
        }
    }
}
