using System.Diagnostics;
using System.Security.Cryptography;

namespace fhw.core.settings.playerPrefs;

/// <summary>The stream cipher of legacy values: processing is its own inverse, and needs a fresh <see cref="Setup(byte[])"/> each time.</summary>
public sealed class PyCipher(byte[] key, int ivSize)
{
    private const int PieceBytes = 4096;
    private const int MillisecondsPerFrame = 10;

    private byte[] block = [];
    private int used;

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

        (block, used) = (iv, iv.Length);
        IsReady = true;
    }

    public void Process(byte[] bytes)
    {
        if (!IsReady)
            throw new InvalidOperationException();

        mix(bytes);
        IsReady = false;
    }

    public IEnumerator ProcessOverTime(byte[] bytes)
    {
        var watch = Stopwatch.StartNew();
        for (var start = 0; start < bytes.Length; start += PieceBytes)
        {
            mix(bytes.AsSpan(start, Math.Min(PieceBytes, bytes.Length - start)));
            if (watch.ElapsedMilliseconds <= MillisecondsPerFrame)
                continue;

            yield return null;
            watch.Restart();
        }
        IsReady = false;
    }

    public void ProcessPath(string path, string outPath)
    {
        var bytes = File.ReadAllBytes(path);
        Process(bytes);
        File.WriteAllBytes(outPath, bytes);
    }

    // Each block of the key stream is the keyed hash of the one before it.
    private void mix(Span<byte> bytes)
    {
        foreach (ref var value in bytes)
        {
            if (used == block.Length)
                (block, used) = (HMACSHA256.HashData(key, block), 0);
            value ^= block[used++];
        }
    }
}
