namespace jux.ui;

/// <summary>The sprite that a popup shows.</summary>
public sealed class PopupImageData(string spriteName) : VersionedDataComponent
{
    public string SpriteName => spriteName;
}
