namespace jux.playmat;

/// <summary>Greys a tool pip and lays a mark over it while one of its card's lasting effects says that the tool does nothing.</summary>
public sealed class ToolPipDisabledTextureRenderer : VersionedSubscriber<VisualizationsData>
{
    private const float FullColour = 1f;

    [Authored]
    public SceneObject disableOverlay = null!;

    /// <summary>The colour left in the picture of a tool that does nothing: 0 is grey, 1 full colour.</summary>
    [Authored]
    public float toolpipDesaturationValue = 0.15f;

    /// <summary>The pip picture, which gets a material of its own that can be greyed.</summary>
    [Authored]
    public TextureWidget Picture = null!;

    private Material toolpipMaterial = null!;

    protected override void OnCreate() => Picture.Material = toolpipMaterial = new Material(Shader.Tinted) { Name = "ToolPip" };

    protected override void onDestroy() => toolpipMaterial.Destroy();

    protected override void dirtyUpdate()
    {
        var disabled = Model.Show && Model.AllVisualizations.Any(effect => effect.Arrow == VisualizationArrows.NotApplied);
        disableOverlay.SetActive(disabled);
        toolpipMaterial.SetFloat(ShaderProperty.Saturation, disabled ? toolpipDesaturationValue : FullColour);
    }
}
