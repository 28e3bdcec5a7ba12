namespace fhw.core.keshServer.raw;

/// <summary>Cuts frames out of a stream. Reading gives null when the stream ends, also in the middle of a frame.</summary>
public sealed class RawReader(Stream stream)
{
    private readonly Stream stream = stream ?? throw new ArgumentNullException(nameof(stream));
    private readonly byte[] header = new byte[FrameWire.HeaderSize];

    /// <summary>Limits <see cref="Read"/> to so many milliseconds; less than 1 lifts the limit.</summary>
    public void SetTimeout(int readTimeout) => stream.ReadTimeout = readTimeout < 1 ? Timeout.Infinite : readTimeout;

    public RawMessage? Read() => fill(header) && RawMessage.FromHeader(header) is var frame && fill(frame.Body) ? frame : null;

    public async Task<RawMessage?> ReadAsync() =>
        await fillAsync(header).ConfigureAwait(false)
        && RawMessage.FromHeader(header) is var frame
        && await fillAsync(frame.Body).ConfigureAwait(false)
            ? frame
            : null;

    private bool fill(byte[] buffer) => stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;

    private async ValueTask<bool> fillAsync(byte[] buffer) =>
        await stream.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false).ConfigureAwait(false) == buffer.Length;
}
