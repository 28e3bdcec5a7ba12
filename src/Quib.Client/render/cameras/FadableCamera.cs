/*
 * Writes the cover colour to one material each late frame and shows it by one of two ways.
 * OnCreate chooses the way: if it made a curtain, the quad is resized and placed to fill the view;
 * otherwise the camera's image pass draws the material over the picture. At a CoverPercent of zero
 * or less, either way is switched off.
 */
namespace jux.render.viewports;

/// <summary>Covers a camera's picture with a colour: by an image pass, or on a mobile device by a quad just in front of it.</summary>
public class FadableCamera : Behaviour
{
    private const float XY_PAD = 0.01f;
    /// <summary>
    /// Keeps the quad slightly beyond the near plane, so that it is not clipped.
    /// </summary>
    private const float Z_PAD = 0.001f;

    /// <summary>A quad of unit size.</summary>
    [Authored(Optional = true)]
    public MeshRenderer? CurtainTemplate;

    [Authored]
    public float CoverPercent;

    [Authored]
    public Color CoverColor = Color.Black;

    [Authored]
    private Shader shader = Shader.Cover;

    private Camera camera = null!;
    private Material? material;
    private MeshRenderer? curtain;

    private Action<RenderTexture, RenderTexture?> imagePass =>
        field ??= (picture, destination) => Graphics.Blit(picture, destination, material);

    /// <summary>Has an effect only before the component is created.</summary>
    public void Assign(Shader coverShader)
    {
        // On a mobile device the curtain brings its own material, so the shader would not be used.
        if (!Device.IsMobile)
            shader = coverShader;
    }

    protected override void OnCreate()
    {
        camera = this.GetComponentOrThrow<Camera>();
        curtain = Device.IsMobile ? CurtainTemplate.InstantiateAndZero(Transform) : null;
        material = curtain?.Material ?? new(shader);
    }

    protected override void OnLateFrame()
    {
        // The percentage scales the colour's own alpha: an alpha of 0.5 at 0.5 covered gives 0.25.
        material!.Color = CoverColor.WithAlpha(Scalar.Clamp01(CoverColor.A * Scalar.Clamp01(CoverPercent)));
        if (curtain is null)
            camera.ImagePass = CoverPercent > 0f ? imagePass : null;
        else
            updateCurtainForMobile(curtain);
    }

    /// <summary>
    /// A pass left on the camera would go on covering the picture.
    /// </summary>
    protected override void OnDisabled() => camera.ImagePass = null;

    protected override void OnDestroyed()
    {
        material?.Destroy();
        curtain?.SceneObject.Destroy();
    }

    private void updateCurtainForMobile(MeshRenderer quad)
    {
        quad.SceneObject.SetActive(quad.Enabled = CoverPercent > 0f);
        // The view's top right corner in local space. It is measured from the centre, so twice its
        // value spans the view, and the pad adds a thin margin: a corner at 4 gives a width of
        // 8.04.
        var corner = Transform.InverseTransformPoint(camera.ViewportToWorldPoint(new(1f, 1f, camera.Near + Z_PAD)));
        quad.Transform.LocalScale = (corner * (2f + XY_PAD)).WithZ(1f);
        quad.Transform.LocalPosition = new(0f, 0f, corner.Z);
    }
}
