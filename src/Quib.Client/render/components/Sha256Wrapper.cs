/*
 * Adapts IncrementalHash to HashAlgorithm, whose public methods feed data through HashCore in one
 * or more pieces and then take the digest from HashFinal.
 */
using System.Security.Cryptography;

namespace jux.render.components;

/// <summary>SHA-256 as a hash object that can be constructed directly.</summary>
public sealed class Sha256Wrapper : HashAlgorithm
{
    private readonly IncrementalHash inner = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    public Sha256Wrapper() => HashSizeValue = SHA256.HashSizeInBits;

    /// <summary>
    /// Called only for its reset: the digest is dropped, along with whatever had been appended.
    /// </summary>
    public override void Initialize() => inner.GetHashAndReset();

    protected override void HashCore(byte[] array, int ibStart, int cbSize) => inner.AppendData(array, ibStart, cbSize);

    protected override byte[] HashFinal() => inner.GetHashAndReset();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }
}
