namespace Quib.Engine.Rendering;

/// <summary>
/// The pixel arrays of decoded pictures that were destroyed, kept for the next picture of the same size, so that a screen that shows
/// one large picture after another (the card faces of a carousel) decodes them into the same few arrays rather than a new one each time.
/// </summary>
internal static class PixelBuffers
{
    // Some ten card faces; what is beyond it is left to the collector.
    private const long MostBytes = 32L * 1024 * 1024;

    // Smaller arrays cost the collector little, and a picture of many sizes would scatter them.
    private const int SmallestKept = 256 * 1024;

    private static readonly Dictionary<int, Stack<byte[]>> Kept = [];
    private static long keptBytes;

    /// <summary>An array of exactly that length, with whatever it held before: the caller writes every byte.</summary>
    public static byte[] Rent(int length)
    {
        if (length >= SmallestKept)
            lock (Kept)
                if (Kept.TryGetValue(length, out var arrays) && arrays.TryPop(out var array))
                {
                    keptBytes -= length;
                    return array;
                }
        return new byte[length];
    }

    /// <summary>Takes back an array that nothing reads or writes any more.</summary>
    public static void Return(byte[] array)
    {
        if (array.Length < SmallestKept)
            return;
        lock (Kept)
        {
            if (keptBytes + array.Length > MostBytes)
                return;
            if (!Kept.TryGetValue(array.Length, out var arrays))
                Kept[array.Length] = arrays = new();
            arrays.Push(array);
            keptBytes += array.Length;
        }
    }
}
