namespace jux.avatar;

/// <summary>A camera that draws only when asked, into a texture of its own, and hands out copies of what it drew.</summary>
public sealed class RenderImageToTexture : Behaviour
{
    [Authored]
    public int width = 256;

    [Authored]
    public int height = 256;

    [Authored]
    public Camera renderCamera = null!;

    public RenderTexture? renderTexture { get; private set; }

    public void Render()
    {
        ensureTexture();
        renderCamera.Enabled = true;
        renderCamera.Render();
        renderCamera.Enabled = false;
    }

    /// <summary>A new texture that outlives the next render.</summary>
    public Texture RenderAndSave()
    {
        Render();
        return ensureTexture().Snapshot();
    }

    protected override void OnStart() => ensureTexture();

    protected override void OnDestroyed()
    {
        if (renderTexture is null || !renderCamera.Exists)
            return;

        renderCamera.Target = null;
        renderTexture.Destroy();
    }

    private RenderTexture ensureTexture()
    {
        if (renderTexture is not null)
            return renderTexture;

        renderTexture = new RenderTexture(width, height) { Name = $"{Name} picture" };
        renderCamera.Target = renderTexture;
        renderCamera.Enabled = false;
        return renderTexture;
    }
}
