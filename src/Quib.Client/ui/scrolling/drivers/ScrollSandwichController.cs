namespace jux.ui;

/// <summary>Gives every renderer on and below its object one shared material.</summary>
public sealed class ScrollSandwichController : Behaviour
{
    [Authored]
    public Material BackgroundTexture = null!;

    protected override void OnStart()
    {
        foreach (var renderer in GetComponentsInChildren<MaterialRenderer>(includeInactive: true))
            renderer.SharedMaterial = BackgroundTexture;
    }
}
