namespace jux.theme;

/// <summary>Loads the picture of a texture widget when it is first shown, so that an unused template holds none.</summary>
public sealed class BuiltInPicture : Behaviour
{
    [Authored, ImagePath]
    public string Path = "";

    protected override void OnCreate() => RequireComponent<TextureWidget>().Texture = Resources.Load<Texture>(Path);
}
