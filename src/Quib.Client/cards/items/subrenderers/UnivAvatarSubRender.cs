namespace jux.cards.items;

/// <summary>
/// The thumbnail of an avatar item inside a universal item renderer: the picture, tint and rarity that the avatar builder's list
/// shows for it. Anything that is not an avatar item leaves it blank.
/// </summary>
public sealed class UnivAvatarSubRender : UnivSubRender<Guid>, ISizedUnivSubRender<UnivAvatarSubRender>
{
    public const string Kind = "Avatar";

    [Authored]
    public AvatarItemsRenderer avatarItemRenderer = null!;

    /// <summary>Set by <see cref="Init"/>; the thumbnail looks the same in every size.</summary>
    [NotCopied]
    public readonly Prop<bool> IsLarge = new(false);

    public static UnivAvatarSubRender CreateSmall(Transform? parent, Vector3? localPosition = null) =>
        create<UnivAvatarSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Small), parent, localPosition);

    public static UnivAvatarSubRender CreateMedium(Transform? parent, Vector3? localPosition = null) =>
        create<UnivAvatarSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Medium), parent, localPosition);

    public static UnivAvatarSubRender CreateLarge(Transform? parent, Vector3? localPosition = null) =>
        create<UnivAvatarSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Large), parent, localPosition);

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
