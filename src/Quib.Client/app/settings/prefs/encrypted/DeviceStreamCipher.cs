/*
 * Derives a key and an IV by seeding pseudo-random generators, then runs PyCipher with them over
 * the caller's bytes. The key is made on first use and kept by the instance.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace fhw.core.settings.playerPrefs;

/// <summary>Builds the key and IV of legacy values and runs their cipher.</summary>
public sealed class DeviceStreamCipher
{
    public const int IVBytes = 32;

    private const int KeyBytes = 32;
    private const int Draws = 7;
    private const int Modulus = 7919;

    private static readonly double[] coefficients = [4111.5, 977.25, 6203.75, 1553.125];

    private byte[]? magic;

    public static byte[] GetDeviceIV(int length)
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(InstallID.ID));
        // The 16 digest bytes are read as four little-endian integers and folded by exclusive-or
        // into one seed, so one install ID gives the same IV each time.
        return fill(length, digest.Chunk(sizeof(int)).Aggregate(0, (seed, word) => seed ^ BinaryPrimitives.ReadInt32LittleEndian(word)));
    }

    /// <summary>
    /// Overwrites data in place; iv must be IVBytes long or Setup throws.
    /// </summary>
    public void Process(byte[] data, byte[] iv)
    {
        var cipher = new PyCipher(GenerateMagic(), IVBytes);
        cipher.Setup(iv);
        cipher.Process(data);
    }

    public byte[] GenerateMagic()
    {
        if (magic is not null)
            return magic;

        var random = new Random((int)Clock.UnscaledTime);
        var draws = Enumerable.Range(0, Draws).Select(_ => random.NextDouble()).ToArray();
        // The coefficients wrap around: the fifth draw uses the first coefficient again, raised to
        // the fifth power.
        var weighted = draws.Select((draw, index) => coefficients[index % coefficients.Length] * Math.Pow(draw, index + 1)).Sum();
        return magic = fill(KeyBytes, (int)Math.Round(weighted / draws.Sum() % Modulus));
    }

    private static byte[] fill(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
