namespace fhw.core.fui;

/// <summary>Shows a texture through the material of a sprite.</summary>
public class FuiImage : FuiControl
{
    [Authored]
    public SpriteWidget Image = null!;

    [NotCopied]
    public readonly Prop<Color> BackgroundColor = new(Color.White);

    [NotCopied]
    public readonly AttributeProp<Texture?> Texture = new();

    private Material? matCacheMaterial;

    // A copy, because the sprite's own material is shared with its template and with every other copy of that.
    private Material material =>
        matCacheMaterial ??= Image.Material = Image.Material is { } shared ? new Material(shared) : new Material(Shader.Tinted);

    public void Init(bool visible, Color? backgroundColor = null)
    {
        Visible.SetValue(visible);
        if (backgroundColor is { } color)
            BackgroundColor.SetValue(color);
    }

    public void LoadTexture(string name) => show(Resources.Load<Texture>(name));

    protected override void OnCreate()
    {
        bind(Visible, visible => Image.Enabled = visible);
        bind(BackgroundColor, color => material.Color = color);
        bind(Texture, show);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        matCacheMaterial?.Destroy();
    }

    private void show(Texture? texture)
    {
        if (texture is not null)
            material.MainTexture = texture;
    }
}
