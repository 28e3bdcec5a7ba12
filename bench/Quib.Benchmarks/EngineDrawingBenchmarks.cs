/*
 * Compares a stepped frame of 2,000 circling quads with the bare replay of one recorded frame, so
 * that their ratio tells what stepping and recording the scene add to playing it. Run needs the
 * engine and the graphics context before BuildScene spawns the camera and the quads. Both measures
 * then draw to the same device and render texture, while Circling moves each quad as the engine
 * steps.
 */
using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;
using Quib.Engine.Windowing;

namespace Quib.Benchmarks;

/// <summary>What the engine adds to the graphics card's own time, for a screen full of moving quads.</summary>
public sealed class EngineDrawingBenchmarks : IBenchmark
{
    private const int Quads = 2000;
    private const int Textures = 4;
    private const int Side = 32;

    public string Prefix => "engine";

    public IEnumerable<Figure> Run()
    {
        using var engine = new SteppedEngine();
        using var context = GlContext.Use();
        var device = context.Device ?? throw GlContext.Failure!;
        var screen = new RenderTexture(Screen.Width, Screen.Height);
        BuildScene();

        var frame = Measure.Microseconds(() =>
        {
            engine.Step();
            Graphics.DrawFrame(screen);
            // Waiting for the card here and in the replay puts its work into both times, so that
            // the ratio compares like with like.
            device.Finish();
        });
        // Recorded once, outside the timed action, so the replay pays for neither a step nor a
        // recording.
        var recorded = Graphics.RecordFrame();
        var replay = Measure.Microseconds(() =>
        {
            recorded.Play(device, screen);
            device.Finish();
        });
        // Both times are in microseconds: a frame of 3,000 against a replay of 2,000 gives 3 ms
        // and 1.5x.
        return
        [
            new("frame_ms", frame / 1000, "ms"),
            new("frame_ratio", frame / replay, "x"),
            new("draw_calls", Graphics.DrawCalls, "calls"),
        ];
    }

    private static void BuildScene()
    {
        var camera = new Camera { Orthographic = true, OrthographicSize = Screen.Height / 2f };
        new SceneObject("Camera").At(Screen.Width / 2f, Screen.Height / 2f, -10f).With(camera).Spawn();

        var random = new RandomSource(seed: 1);
        var mesh = Mesh.Quad(new(-Side / 2f, -Side / 2f, Side, Side));
        for (var kind = 0; kind < Textures; kind++)
        {
            var texture = new Texture(Side, Side);
            texture.SetPixels([
                .. Enumerable.Range(0, Side * Side).Select(_ => new Color(random.Value, random.Value, random.Value, random.Value)),
            ]);
            var material = new Material(Shader.Plain, texture);
            // 2,000 quads over 4 textures make 500 for each material; a count that does not divide
            // evenly would lose its remainder.
            for (var i = 0; i < Quads / Textures; i++)
            {
                // The margin of 32 holds the circle's radius of 16 and half a quad's side, so no
                // quad leaves the screen.
                var home = new Vector3(random.Range(Side, Screen.Width - Side), random.Range(Side, Screen.Height - Side));
                new SceneObject("Quad")
                    .With(new MeshRenderer { SharedMesh = mesh, SharedMaterial = material }, new Circling { Home = home })
                    .Spawn();
            }
        }
    }

    private sealed class Circling : Behaviour
    {
        private const float Radius = Side / 2f;

        public Vector3 Home { get; init; }

        protected override void OnFrame()
        {
            // The home's X shifts the phase, so that quads do not all move in step.
            var (sin, cos) = MathF.SinCos(Clock.Time + Home.X);
            Transform.LocalPosition = Home + new Vector3(cos, sin) * Radius;
        }
    }
}
