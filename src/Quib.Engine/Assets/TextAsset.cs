using System.Text;
using Quib.Engine.Scenes;

namespace Quib.Engine.Assets;

/// <summary>A file's bytes, which can also be read as UTF-8 text.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public TextAsset(string text)
        : this(Encoding.UTF8.GetBytes(text)) { }

    public byte[] Bytes => bytes;

    public string Text => field ??= Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    public override string ToString() => Text;
}
