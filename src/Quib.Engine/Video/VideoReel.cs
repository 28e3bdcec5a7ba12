using System.IO.Compression;
using System.Text.Json;
using Quib.Engine.Assets;
using Quib.Engine.Audio;

namespace Quib.Engine.Video;

/// <summary>An opened video: its header, its sound and the way to each frame's picture file.</summary>
internal sealed class VideoReel
{
    private readonly AssetArchive archive;
    private readonly Dictionary<string, ZipArchiveEntry> entries = [];
    private readonly Header header;

    public VideoReel(AssetArchive archive)
    {
        this.archive = archive;
        foreach (var entry in archive.Entries)
            entries[Path.ChangeExtension(entry.FullName, null)] = entry;

        header = ReadHeader() is { FrameRate: > 0f, FrameCount: > 0 } read
            ? read
            : throw new InvalidDataException("It has no usable header.");
        Sound = Read("sound") is { } sound ? WaveformDecoder.Decode(sound) : null;
    }

    public Waveform? Sound { get; }
    public float Seconds => header.FrameCount / header.FrameRate;

    /// <summary>The last frame at or before a moment that has a picture of its own, looking back no further than a given one.</summary>
    public int PictureAt(float seconds, int earliest)
    {
        var frame = Math.Min((int)(seconds * header.FrameRate), header.FrameCount - 1);
        while (frame > earliest && !entries.ContainsKey($"frames/{frame}"))
            frame--;
        return frame;
    }

    public byte[] ReadPicture(int frame) => Read($"frames/{frame}") ?? throw new InvalidDataException($"Frame {frame} is missing.");

    private byte[]? Read(string name) => entries.TryGetValue(name, out var entry) ? archive.Read(entry) : null;

    private Header? ReadHeader()
    {
        try
        {
            return JsonSerializer.Deserialize<Header>(Read("video"), JsonSerializerOptions.Web);
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException("Its header cannot be read.", failure);
        }
    }

    private sealed record Header(float FrameRate, int FrameCount);
}
