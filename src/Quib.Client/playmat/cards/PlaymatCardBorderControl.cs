namespace jux.playmat;

/// <summary>Hides a card's border while it lies in a prize pile or a discard pile.</summary>
public sealed class PlaymatCardBorderControl : VersionedSubscriber<ParentEntityData>
{
    [Authored]
    public SceneObject CardBorder = null!;

    private ParentEntityData? parentData;

    protected override ParentEntityData model
    {
        get => base.model;
        set
        {
            parentData = value;
            base.model = value;
        }
    }

    protected override void dirtyUpdate()
    {
        if (parentData?.Parent is not { } parent)
            return;

        var shown = !(EntityUtil.IsPrizePile(parent) || EntityUtil.IsDiscard(parent));
        if (CardBorder.ActiveSelf != shown)
            CardBorder.SetActive(shown);
    }
}
