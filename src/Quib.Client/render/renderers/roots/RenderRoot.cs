namespace jux.render.renderers;

/// <summary>
/// The object of a render animator that stands for one composition. Its modules turn its motion into that one's placement.
/// </summary>
public class RenderRoot : Behaviour
{
    [Authored(Optional = true)]
    public RenderRootStaticPath? StaticPath;

    private List<RenderRootModule> modules = [];
    private bool started;

    /// <summary>Where the composition was when the animation began; a copy, since the original is only lent.</summary>
    [NotCopied]
    public VisibilityConfiguration InitialConfig
    {
        get;
        set
        {
            var composition =
                value.Composition ?? throw new ArgumentException("The configuration belongs to no composition.", nameof(value));
            field = composition.Clone().GetOne<VisibilityConfiguration>();
            if (!started)
                field.Transform.ApplyToTransform(Transform);
        }
    } = null!;

    public void UpdateCard(DataComposition card, VisibilityConfiguration config)
    {
        if (StaticPath.StillExists())
            new GlobalTransform(StaticPath.Transform).ApplyToTransform(Transform);
        foreach (var module in modules)
            module.UpdateCard(this, card, config);
    }

    protected override void OnCreate()
    {
        modules = [.. GetComponentsInChildren<RenderRootModule>().Order()];
        started = true;
    }
}
