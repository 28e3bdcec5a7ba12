/*
 * Hands the copying to the framework, from the input's current position to its end; neither stream
 * is rewound, flushed or closed here, so that stays with the caller.
 */
namespace fhw.core.util;

/// <summary>Copies streams.</summary>
public static class StreamUtil
{
    public const int DEFAULT_BUFFER_SIZE = 2048;

    public static void CopyTo(Stream input, Stream output) => input.CopyTo(output, DEFAULT_BUFFER_SIZE);

    public static void CopyTo(Stream input, Stream output, int bufferSize)
    {
        if (!input.CanRead)
            throw new InvalidOperationException("The input stream cannot be read.");
        if (!output.CanWrite)
            throw new InvalidOperationException("The output stream cannot be written.");

        input.CopyTo(output, bufferSize);
    }
}
