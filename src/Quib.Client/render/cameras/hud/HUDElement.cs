namespace jux.render.components;

/// <summary>An object that the <see cref="HUD"/> above it keeps at an anchor.</summary>
public class HUDElement : Behaviour, ISceneObject
{
    [Authored]
    public NineWayAnchor Anchor;

    [Authored]
    public bool LockToHUD = true;

    private HUD? hud => GetComponentInParent<HUD>(includeInactive: true);

    protected override void OnEnabled() => hud?.AddElement(this);

    protected override void OnStart() => hud?.AddElement(this);

    protected override void OnDisabled() => hud?.RemoveElement(this);
}
