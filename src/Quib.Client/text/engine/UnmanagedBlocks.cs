/*
 * Managed data is copied to native addresses that stay valid until Dispose, which frees them all;
 * the list of blocks owns them.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace FreeTypePlugin.Managed;

/// <summary>Blocks of unmanaged memory that are freed together.</summary>
internal sealed unsafe class UnmanagedBlocks : IDisposable
{
    private readonly List<nint> blocks = [];

    /// <summary>Copies the records, followed by zeroes.</summary>
    public nint Copy<T>(ReadOnlySpan<T> records, int minimumCount = 1)
        where T : unmanaged
    {
        // With a minimum of 8, a three-byte character and its ending zero are followed by four
        // more zeroes.
        var block = NativeMemory.AllocZeroed((nuint)Math.Max(records.Length, minimumCount), (nuint)sizeof(T));
        records.CopyTo(new Span<T>(block, records.Length));
        blocks.Add((nint)block);
        return (nint)block;
    }

    public nint Utf8(string text, int minimumBytes = 1) => Copy<byte>(Encoding.UTF8.GetBytes(text + '\0'), minimumBytes);

    public void Dispose()
    {
        foreach (var block in blocks)
            NativeMemory.Free((void*)block);
        blocks.Clear();
    }
}
