using Quib.Engine.Assets;
using Quib.Engine.Scenes;

namespace Quib.Engine.Video;

/// <summary>A video file in memory. It is first looked into when a player prepares it, and that player reports any damage.</summary>
public sealed class VideoClip(byte[] file) : EngineObject
{
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    internal VideoReel Open() => new(new AssetArchive(new MemoryStream(file, writable: false)));
}
