namespace jux.ui;

/// <summary>
/// A mesh that can be shown and hidden, fading its own copy of the material over a fixed number of frames. The renderer follows the
/// flag at once, so a hide is immediate on screen; the first show is not faded at all.
/// </summary>
public sealed class FadeMeshRenderer : Behaviour, IHideable
{
    private const int DefaultAlphaSteps = 10;

    /// <summary>Frames that one fade takes.</summary>
    [Authored(Optional = true)]
    public int alphaSteps = DefaultAlphaSteps;

    [NotCopied]
    public bool firstShow = true;

    private MeshRenderer meshRenderer = null!;
    private Material cachedMaterial = null!;
    private bool _show;

    public bool Show
    {
        get => _show;
        set
        {
            var changed = value != _show;
            _show = value;
            meshRenderer.Enabled = value;
            if (firstShow)
            {
                firstShow = !value;
                return;
            }

            if (changed)
                StartRoutine(fade(value));
        }
    }

    protected override void OnCreate()
    {
        meshRenderer = RequireComponent<MeshRenderer>();
        cachedMaterial = meshRenderer.Material;
        meshRenderer.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        if (cachedMaterial.Exists)
            cachedMaterial.Destroy();
    }

    // Overlapping fades each write their own steps, the later one last in a frame.
    private IEnumerator fade(bool fadeIn)
    {
        for (var step = 0; step < alphaSteps; step++)
        {
            var share = (fadeIn ? step : alphaSteps - step) / (float)alphaSteps;
            cachedMaterial.SetColor(ShaderProperty.Color, new Color(share, share, share, share));
            yield return null;
        }

        var end = fadeIn ? 1f : 0f;
        cachedMaterial.SetColor(ShaderProperty.Color, new Color(end, end, end, end));
    }
}
