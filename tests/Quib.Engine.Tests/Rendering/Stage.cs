/*
 * Gives rendering tests a scene in which world units fall on known pixels, so the expected colour
 * at a point can be worked out by hand. A test spawns a camera, adds quads on the layer that
 * camera shows, and reads the result from Screen.Capture, which AssertPixels calls for itself.
 */
using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Tests.Rendering;

/// <summary>A screen of 200 by 100 pixels, with ways to put cameras and quads on it and to check its pixels.</summary>
public abstract class Stage : SteppedEngine
{
    /// <summary>
    /// The largest difference allowed in each channel: 100 against 103 passes, 100 against 104
    /// fails.
    /// </summary>
    private const int Tolerance = 3;

    protected Stage()
    {
        Screen.SetResolution(200, 100, fullScreen: false);
        Step();
    }

    /// <summary>A camera that shows one unit as one pixel, with the origin at the lower left.</summary>
    protected static Camera PixelCamera(RenderTexture? target = null, int layer = 0)
    {
        var size = target?.Size ?? Screen.Size;
        var camera = new Camera
        {
            Orthographic = true,
            OrthographicSize = size.Y / 2f,
            Target = target,
            LayerMask = 1 << layer,
            ClearColor = Color.Clear,
        };
        // For 200 by 100 the camera stands at (100, 50) and sees 50 units up and down, so x runs
        // from 0 to 200 and y from 0 to 100.
        new SceneObject("Camera").At(size.X / 2f, size.Y / 2f, -100f).With(camera).Spawn();
        return camera;
    }

    protected static MeshRenderer Quad(Rect area, Material material, float z = 0f, Transform? parent = null, int layer = 0)
    {
        // The area goes into the mesh while the object stays at x and y 0, so without a parent it
        // reads as pixels under PixelCamera.
        var renderer = new MeshRenderer { SharedMesh = Mesh.Quad(area), SharedMaterial = material };
        new SceneObject("Quad").At(0f, 0f, z).OnLayer(layer).With(renderer).Spawn(parent);
        return renderer;
    }

    protected static Material Paint(Color color) => new(Shader.Tinted) { Color = color };

    /// <summary>A texture of one row, not smoothed.</summary>
    protected static Texture Stripes(params Color32[] colors)
    {
        var texture = new Texture(colors.Length, 1) { Filter = TextureFilter.Nearest };
        texture.SetPixels(colors);
        return texture;
    }

    protected static void AssertPixels(params (int X, int Y, uint Rgb)[] probes)
    {
        var picture = Screen.Capture();
        Assert.All(probes, probe => AssertNear(Color.FromRgb(probe.Rgb), picture.GetPixel(probe.X, probe.Y)));
    }

    protected static void AssertNear(Color32 expected, Color32 actual)
    {
        // Subtracting bytes gives an int, so 0 - 5 is -5 and does not wrap; alpha counts like the
        // colours.
        int[] differences = [expected.R - actual.R, expected.G - actual.G, expected.B - actual.B, expected.A - actual.A];
        Assert.True(differences.All(difference => Math.Abs(difference) <= Tolerance), $"Expected {expected} but found {actual}.");
    }
}
