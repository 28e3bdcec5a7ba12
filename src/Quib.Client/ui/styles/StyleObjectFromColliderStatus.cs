namespace ui.UIElementManager;

/// <summary>Follows whether the collider of its object, or else of its parent, is enabled.</summary>
public abstract class StyleObjectFromColliderStatus : Behaviour
{
    private Collider? usoCollider;
    private bool? cachedColliderEnabled;

    protected abstract void UpdateStyle(bool colliderEnabled);

    /// <summary>Finds what the style needs, before it is first applied.</summary>
    protected virtual void ExtraStart() { }

    protected override void OnStart()
    {
        usoCollider = GetComponent<Collider>() ?? Transform.Parent?.GetComponent<Collider>();
        ExtraStart();
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (usoCollider is not null && usoCollider.Enabled != cachedColliderEnabled)
            UpdateStyle((cachedColliderEnabled = usoCollider.Enabled).Value);
    }
}

/// <summary>Shows one sprite while the collider is enabled and another while it is not.</summary>
public sealed class StyleUISpriteFromColliderStatus : StyleObjectFromColliderStatus
{
    [Authored, SpriteName]
    public string EnabledSpriteName = "";

    [Authored, SpriteName]
    public string DisabledSpriteName = "";

    private SpriteWidget? usoSprite;

    protected override void OnStart()
    {
        usoSprite = GetComponent<SpriteWidget>();
        base.OnStart();
    }

    protected override void UpdateStyle(bool colliderEnabled)
    {
        var wanted = colliderEnabled ? EnabledSpriteName : DisabledSpriteName;
        if (usoSprite.StillExists() && usoSprite.SpriteName != wanted)
            usoSprite.SpriteName = wanted;
    }
}
