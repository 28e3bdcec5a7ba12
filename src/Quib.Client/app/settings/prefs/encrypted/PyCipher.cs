/*
 * Guards the Py functions with a ready flag: Setup loads the IV and raises it, and processing uses
 * up the key stream and lowers it. The same calls encrypt and decrypt, always in place.
 */
using System.Diagnostics;

namespace fhw.core.settings.playerPrefs;

/// <summary>
/// The stream cipher of legacy values: processing is its own inverse, and needs a fresh <see cref="Setup(byte[])"/> each time.
/// </summary>
public sealed class PyCipher
{
    private const int PieceBytes = 4096;
    private const int MillisecondsPerFrame = 10;
    private const int BitsPerByte = 8;

    private readonly PyState state = new();
    private readonly int keyLength;
    private readonly int ivSize;

    public PyCipher(byte[] key, int ivSize)
    {
        keyLength = key.Length;
        this.ivSize = ivSize;
        // Lengths go over in bits and are divided back there: 32 bytes pass as 256.
        Py.py_keysetup(state, key, (uint)(keyLength * BitsPerByte), (uint)(ivSize * BitsPerByte));
    }

    /// <summary>
    /// Ready at once, unlike the constructors that take only an IV size.
    /// </summary>
    public PyCipher(byte[] key, byte[] iv)
        : this(key, iv.Length) => Setup(iv);

    public PyCipher(string key, int ivSize)
        : this(StringUtil.HexStringToBytes(key), ivSize) { }

    public PyCipher(string key, string iv)
        : this(StringUtil.HexStringToBytes(key), StringUtil.HexStringToBytes(iv)) { }

    public bool IsReady { get; set; }

    public void Setup(string iv) => Setup(StringUtil.HexStringToBytes(iv));

    public void Setup(byte[] iv)
    {
        if (iv.Length != ivSize)
            throw new InvalidOperationException();

        Py.py_ivsetup(state, iv);
        IsReady = true;
    }

    public void Process(byte[] bytes)
    {
        if (!IsReady)
            throw new InvalidOperationException();

        // Input and output may be the same array because each byte is read before its own position
        // is written.
        Py.py_process_bytes(state, bytes, bytes, bytes.Length);
        // The stream has moved on, so a second run needs Setup to start from the IV again.
        IsReady = false;
    }

    public IEnumerator ProcessOverTime(byte[] bytes)
    {
        var watch = Stopwatch.StartNew();
        for (var start = 0; start < bytes.Length; start += PieceBytes)
        {
            var piece = bytes.AsSpan(start, Math.Min(PieceBytes, bytes.Length - start));
            // The state keeps its place between pieces, so the result equals one pass: 10000 bytes
            // run as 4096, 4096 and 1808.
            Py.py_process_bytes(state, piece, piece, piece.Length);
            if (watch.ElapsedMilliseconds <= MillisecondsPerFrame)
                continue;

            // Gives way once the time since the last pause exceeds the limit; the array is then
            // only partly processed.
            yield return null;
            watch.Restart();
        }
        IsReady = false;
    }

    public void ProcessPath(string path, string outPath)
    {
        var bytes = File.ReadAllBytes(path);
        // Throws before the output is written if Setup has not been called.
        Process(bytes);
        File.WriteAllBytes(outPath, bytes);
    }
}
