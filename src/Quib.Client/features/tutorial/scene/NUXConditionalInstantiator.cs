namespace jux.tutorial;

/// <summary>
/// A piece of a scene that differs for a player in the funnel (or an existing player opening a pack): when started, it makes a copy of
/// the one template or of the other under itself.
/// </summary>
public sealed class NUXConditionalInstantiator : Behaviour
{
    [Authored(Optional = true)]
    public SceneObject? NUXObject;

    [Authored(Optional = true)]
    public SceneObject? NonNUXObject;

    /// <summary>Set by the scene for a piece that is always the funnel's; set as well when the player is found in the funnel.</summary>
    [Authored]
    public bool isNUX;

    [Authored]
    public bool zeroOutTransform = true;

    private NUXManager nuxManager = null!;

    /// <summary>The copy that was made, or none.</summary>
    public SceneObject? Instance { get; private set; }

    protected override void OnStart()
    {
        nuxManager = Finder.FindOrThrow<NUXManager>();
        if (nuxManager.IsInFunnel || nuxManager.ExistingUserOpeningPack)
            isNUX = true;
        var template = isNUX && NUXObject.Exists() ? NUXObject : NonNUXObject.OrNull();
        Instance = template is not null ? InstantiateUtil.Instantiate(template, Transform, zeroOutTransform) : null;
    }
}
