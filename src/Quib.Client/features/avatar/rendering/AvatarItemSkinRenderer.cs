namespace jux.avatar;

/// <summary>The figure, tinted with the avatar's skin colour.</summary>
public sealed class AvatarItemSkinRenderer : AvatarItemRendererBase
{
    [Authored]
    public TextureWidget texture = null!;

    public override bool HasProgress() => false;

    public override void UpdateAvatarItem(AvatarConfiguration model) => texture.Color = model.SkinColor();

    protected override void OnCreate() => isReady = true;
}
