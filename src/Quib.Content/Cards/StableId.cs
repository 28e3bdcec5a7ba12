using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Quib.Content.Cards;

/// <summary>Ids and seeds derived from names, the same on every machine, so that saved collections outlive a rebuild.</summary>
public static class StableId
{
    public static Guid Of(string name) => new(Hash(name).AsSpan(0, 16));

    /// <summary>A number above 0.</summary>
    public static int Number(string name) => (int)(BinaryPrimitives.ReadUInt32LittleEndian(Hash(name)) % int.MaxValue) + 1;

    private static byte[] Hash(string name) => SHA256.HashData(Encoding.UTF8.GetBytes(name));
}
