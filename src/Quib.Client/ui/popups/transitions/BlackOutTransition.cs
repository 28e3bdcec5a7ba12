/*
 * Initialising makes the mesh's material transparent; the run then raises its alpha frame by frame
 * to 1 and pauses before it ends. Disabling destroys the material and clears the field, which also
 * ends the loop.
 */
namespace jux.ui;

/// <summary>Darkens the screen with a black mesh, once.</summary>
public sealed class BlackOutTransition : Transition
{
    private const float SmallestStep = 0.01f;

    [Authored]
    public MeshRenderer BlackMesh = null!;

    /// <summary>The alpha that each frame adds.</summary>
    [Authored]
    public float Steps = 0.5f;

    [Authored]
    public float EndPauseSeconds = 0.01f;

    private Material? cachedMaterial;

    protected override void OnCreate()
    {
        cachedMaterial = BlackMesh.Material;
        initialize();
    }

    protected override void OnDisabled()
    {
        cachedMaterial?.Destroy();
        cachedMaterial = null;
    }

    protected override void initialize()
    {
        cachedMaterial?.Color = cachedMaterial.Color.WithAlpha(0f);
        base.initialize();
    }

    protected override IEnumerator doRun()
    {
        while (cachedMaterial is { Color: { A: < 1f } color })
        {
            // With Steps at 0.5 the alpha goes 0, 0.5, 1 in two frames; zero or negative Steps
            // still advance by SmallestStep, so the loop ends.
            cachedMaterial.Color = color.WithAlpha(MathF.Min(1f, color.A + MathF.Max(Steps, SmallestStep)));
            yield return null;
        }
        yield return new WaitForSeconds(EndPauseSeconds);
    }
}
