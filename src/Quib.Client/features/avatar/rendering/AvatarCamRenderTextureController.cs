namespace jux.avatar;

/// <summary>Points a camera of the doll at the texture of the side that the doll is drawn for.</summary>
public sealed class AvatarCamRenderTextureController : Behaviour
{
    [Authored]
    public RenderTexture PlayerRenderTexture = null!;

    [Authored]
    public RenderTexture OpponentRenderTexture = null!;

    public RenderTexture Current => RequireComponent<Camera>().Target!;

    public void SetRenderTexture(bool isPlayerAvatar) =>
        RequireComponent<Camera>().Target = isPlayerAvatar ? PlayerRenderTexture : OpponentRenderTexture;
}
