using System.Security.Cryptography;

namespace fhw.core.settings.playerPrefs;

/// <summary>The key stream of the legacy cipher, in the state record that <see cref="PyCipher"/> owns.</summary>
public sealed class PyState
{
    internal byte[] Key = [];
    internal byte[] Block = [];
    internal int Used;
    internal int IVBytes;
}

/// <summary>
/// The legacy stream cipher behind its four calls. Each block of the key stream is the keyed hash of the one before it, the first
/// being the IV, and processing adds the stream with exclusive-or, so processing twice after the same set-up restores the bytes.
/// </summary>
public static class Py
{
    private const int BitsPerByte = 8;

    public static void py_keysetup(PyState state, byte[] key, uint keySizeBits, uint ivSizeBits)
    {
        state.Key = key[..(int)(keySizeBits / BitsPerByte)];
        state.IVBytes = (int)(ivSizeBits / BitsPerByte);
        (state.Block, state.Used) = ([], 0);
    }

    public static void py_ivsetup(PyState state, byte[] iv)
    {
        if (iv.Length != state.IVBytes)
            throw new ArgumentException($"The cipher was set up for an IV of {state.IVBytes} bytes", nameof(iv));

        (state.Block, state.Used) = ([.. iv], iv.Length);
    }

    public static void py_process_bytes(PyState state, ReadOnlySpan<byte> input, Span<byte> output, int length)
    {
        Span<byte> stream = length <= 256 ? stackalloc byte[length] : new byte[length];
        py_keystream_bytes(state, stream, length);
        for (var index = 0; index < length; index++)
            output[index] = (byte)(input[index] ^ stream[index]);
    }

    public static void py_keystream_bytes(PyState state, Span<byte> buffer, int length)
    {
        for (var index = 0; index < length; index++)
        {
            if (state.Used == state.Block.Length)
                (state.Block, state.Used) = (HMACSHA256.HashData(state.Key, state.Block), 0);
            buffer[index] = state.Block[state.Used++];
        }
    }
}
