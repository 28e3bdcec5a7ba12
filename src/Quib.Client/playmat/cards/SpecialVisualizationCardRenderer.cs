namespace jux.playmat;

/// <summary>
/// Lays a coloured aura over a card while one of its lasting effects is a large one: the harmful aura wins over the helpful.
/// </summary>
public sealed class SpecialVisualizationCardRenderer : VersionedSubscriber<VisualizationsData>
{
    [Authored]
    public SceneObject baseObject = null!;

    [Authored]
    public MeshRenderer meshRenderer = null!;

    [Authored]
    public Texture positiveTexture = null!;

    [Authored]
    public Texture negativeTexture = null!;

    protected override void dirtyUpdate()
    {
        var aura =
            Model.HasLargeNegativeEffects ? negativeTexture
            : Model.HasLargePositiveEffects ? positiveTexture
            : null;
        if (aura is null)
        {
            baseObject.SetActive(false);
            return;
        }

        meshRenderer.Material.MainTexture = aura;
        baseObject.SetActive(true);
    }
}
