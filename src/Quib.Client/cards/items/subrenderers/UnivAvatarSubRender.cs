using jux.avatar;

namespace jux.cards.items;

/// <summary>An avatar item: its thumbnail, tinted for skin colours, with its rarity in the corner and its name as the tooltip.</summary>
public sealed class UnivAvatarSubRender : UnivSubRender<Guid?>
{
    public const string Kind = "Avatar";

    [Authored]
    public AvatarItemsRenderer avatarItemRenderer = null!;

    /// <summary>Set by <see cref="Init"/>; nothing of this family reads it.</summary>
    [NotCopied]
    public readonly Prop<bool> IsLarge = new();

    public static UnivAvatarSubRender CreateSmall(Transform? parent, Vector3? localPosition = null) =>
        create<UnivAvatarSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Small), parent, localPosition);

    public static UnivAvatarSubRender CreateMedium(Transform? parent, Vector3? localPosition = null) =>
        create<UnivAvatarSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Medium), parent, localPosition);

    public static UnivAvatarSubRender CreateLarge(Transform? parent, Vector3? localPosition = null) =>
        create<UnivAvatarSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Large), parent, localPosition);

    public void Init(Guid renderData, bool isLarge)
    {
        RenderData.SetValue(renderData);
        IsLarge.SetValue(isLarge);
    }

    // Only what the avatar items list holds is drawn; anything else leaves the picture as it was.
    protected override void handleDataChanged(Guid? data)
    {
        if (data is { } item && Archetypes.AvatarItems.Contains(new ArchetypeID(item)))
            avatarItemRenderer.UpdateThumbnail(item);
    }
}
