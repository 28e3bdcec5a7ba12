/*
 * Times the copying of a template of 30 objects, then the time and allocation of a frame with
 * 10,000 behaviours whose work leaves nothing changed. BuildTemplate makes the object that Run
 * copies, with references and an event between its parts. The copies are measured before the
 * Resting objects are spawned, as each copy also steps the engine and would otherwise pay for
 * them.
 */
using System.Collections;
using Quib.Engine.Hosting;
using Quib.Engine.Scenes;

namespace Quib.Benchmarks;

/// <summary>What a frame costs when nothing happens, and what copying a template costs.</summary>
public sealed class EngineSceneBenchmarks : IBenchmark
{
    private const int RestingBehaviours = 10_000;
    private const int TemplateObjects = 30;

    public string Prefix => "engine";

    public IEnumerable<Figure> Run()
    {
        using var engine = new SteppedEngine();
        var template = BuildTemplate();
        var clone = Measure.Microseconds(() =>
        {
            // The figure holds the copy, its destruction and one engine step, so copies do not
            // pile up from one pass to the next.
            template.Instantiate().Destroy();
            engine.Step();
        });

        for (var i = 0; i < RestingBehaviours; i++)
            SceneObject.Create("Resting").AddComponent<Resting>();
        void Frame() => engine.Step();
        return
        [
            new("clone_us", clone, "us"),
            new("idle_bytes", Measure.AllocatedBytes(Frame), "bytes"),
            new("idle_us", Measure.Microseconds(Frame), "us"),
        ];
    }

    private static SceneObject BuildTemplate()
    {
        var root = new SceneObject("Root").With(out Part owner);
        // Counting from 1 leaves room for the root: 29 children and the root make 30 objects. Each
        // child points to the root's Part and is added to its list, so references run both ways.
        for (var i = 1; i < TemplateObjects; i++)
            root.Holding(
                new SceneObject("Part")
                    .At(i, 0)
                    .With(
                        new Part
                        {
                            Owner = owner,
                            Caption = "Part",
                            Size = i,
                        }
                    )
                    .Set<Part>(owner.Parts.Add)
            );
        // Needs at least one child, so TemplateObjects must not fall below 2.
        owner.Parts[0].Pressed.Add(owner.Grow);
        return root.AsTemplate();
    }

    private sealed class Part : Behaviour
    {
        public readonly List<Part> Parts = [];
        public readonly WiredEvent Pressed = [];
        public Part? Owner;
        public string Caption = "";
        public float Size;

        public void Grow() => Size++;
    }

    private sealed class Resting : Behaviour
    {
        private int frames;

        /// <summary>
        /// Raised here and lowered in the late frame, the count is back at 0 after each full frame.
        /// </summary>
        protected override void OnFrame() => frames++;

        protected override void OnLateFrame() => frames--;

        protected override IEnumerator OnStartRoutine()
        {
            // Keeps one routine per object waiting across frames; yielding null creates no object
            // that would show in idle_bytes.
            while (Exists)
                yield return null;
        }
    }
}
