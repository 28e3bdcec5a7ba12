namespace jux.cards.items;

/// <summary>
/// The thumbnail of an avatar item inside a universal item renderer: the picture, tint and rarity that the avatar builder's list
/// shows for it. Anything that is not an avatar item leaves it blank.
/// </summary>
public sealed class UnivAvatarSubRender : UnivSubRender<Guid>, ISizedUnivSubRender<UnivAvatarSubRender>
{
    public static string Kind => "Avatar";

    [Authored]
    public AvatarItemsRenderer avatarItemRenderer = null!;

    /// <summary>Set by <see cref="Init"/>; the thumbnail looks the same in every size.</summary>
    [NotCopied]
    public readonly Prop<bool> IsLarge = new(false);

    public void Init(Guid renderData, bool isLarge)
    {
        IsLarge.SetValue(isLarge);
        RenderData.SetValue(renderData);
    }

    protected override void handleDataChanged(Guid data)
    {
        if (data == Guid.Empty || !Archetypes.AvatarItems.Contains(new ArchetypeID(data)))
            return;
        avatarItemRenderer.UpdateThumbnail(data);
    }
}
