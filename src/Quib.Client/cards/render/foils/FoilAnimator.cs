namespace jux.cards.render;

/// <summary>
/// Moves a foil's light with the pointer across the screen, so that the shimmer follows it. On a phone the light stays put.
/// </summary>
public sealed class FoilAnimator : Behaviour
{
    private const float PointerShininess = 64f;

    [Authored(Optional = true)]
    public Material? FoilMaterial;

    /// <summary>How far in front of the card the light stands.</summary>
    [Authored]
    public float Height = 1f;

    private Vector3 point;
    private float screenW;
    private float screenH;

    public Vector3 Point => point;

    protected override void OnCreate()
    {
        FoilMaterial?.SetFloat(ShaderProperty.Shininess, PointerShininess);
        (screenW, screenH) = (Screen.Width, Screen.Height);
        point.Z = Height;
    }

    protected override void OnFrame()
    {
        if (FoilMaterial is null)
            return;

        if (!Device.IsMobile)
        {
            var pointer = Mouse.Position;
            point = new((2f * pointer.X - screenW) / screenW, (2f * pointer.Y - screenH) / screenH, Height);
        }
        FoilMaterial.SetVector(ShaderProperty.LightPosition, new(point.X, point.Y, point.Z, 0f));
    }
}
