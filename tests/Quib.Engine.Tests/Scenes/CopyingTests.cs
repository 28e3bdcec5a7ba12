/*
 * Checks how templates are built, cached and copied, mainly through Dial, a behaviour that holds
 * references in many shapes: fields, lists, a dictionary, a record, a tuple, delegates and an
 * event. Copying has to point references within the tree at the copy's own objects and leave those
 * to outside objects alone. The constructor picks how copiers are made before a test runs, and
 * Dispose puts the background setting back. The derived class at the end repeats all the tests
 * with reflection alone.
 */
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Tests.Scenes;

public class CopyingTests : TracingTest
{
    /// <summary>
    /// Lies outside the dial's tree, so copies have to share it and not clone it.
    /// </summary>
    private static readonly SceneObject Outside = new SceneObject("Outside").AsTemplate();

    public CopyingTests()
        : this(CopyPlan.CopierCompiling.AtOnce) { }

    private protected CopyingTests(CopyPlan.CopierCompiling compiling) => CopyPlan.CompileCopiers(compiling);

    public override void Dispose()
    {
        // The setting is static and would otherwise carry over into tests that run later.
        CopyPlan.CompileCopiers(CopyPlan.CopierCompiling.InBackground);
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    [Template("Tests/Dial")]
    private static SceneObject DialTemplate()
    {
        var dial = new Dial();
        // The Probe notes callbacks, so a template that came alive by mistake would show in the
        // trace.
        var root = new SceneObject("Dial", new SceneObject("Needle").At(3, 4).As(out var needle)).With<Probe>().With(dial);
        (dial.Needle, dial.Outer, dial.Speed, dial.Pair) = (needle.Transform, Outside, 2f, (needle, 5));
        (dial.Marks, dial.Fixed, dial.Mark, dial.Callback) = ([needle, Outside], [needle], new Mark(needle, "north"), dial.Turn);
        dial.Rows.Add(new Row { Target = needle });
        dial.ByName["needle"] = needle;
        dial.Turned.Add(dial.Turn);
        dial.Turned.Add(dial.Point, needle);
        return root;
    }

    [Fact]
    public void A_template_has_one_identity_and_stays_inert()
    {
        // Paths ignore case, and asking by path or by builder method gives the same object.
        var template = Templates.Load("tests/dial")!;
        Assert.Same(template, Templates.Of<Dial>(DialTemplate).SceneObject);
        Assert.Null(Templates.Load("Tests/Missing"));
        Assert.Throws<InvalidOperationException>(() => template.Spawn());
        Step();
        Expect("");
    }

    // What the next sign's builders write on it, as a language would be.
    private static string signWord = "";

    [Template("Tests/Sign")]
    private static SceneObject SignTemplate() => new(signWord);

    private static SceneObject UnnamedSign() => new(signWord);

    [Fact]
    public void A_template_is_built_again_once_asked_to_and_its_old_self_still_makes_copies()
    {
        signWord = "North";
        var (named, unnamed) = (Templates.Load("Tests/Sign")!, Templates.Of(UnnamedSign));
        signWord = "South";
        // The first load built the sign and kept it, so the new word has no effect until a rebuild
        // is asked for.
        Assert.Same(named, Templates.Load("Tests/Sign"));

        Templates.BuildAgainWhenAsked();
        Assert.Equal(("South", "South"), (Templates.Load("Tests/Sign")!.Name, Templates.Of(UnnamedSign).Name));
        Assert.Same(Templates.Load("Tests/Sign"), Templates.Load("tests/sign"));
        // Objects held from before the rebuild are still usable templates and keep the old word.
        Assert.Equal(("North", "North"), (named.Instantiate().Name, unnamed.Instantiate().Name));
        Step();
        Expect("");
    }

    /// <summary>A family of two templates, one for each way the dial may face.</summary>
    private sealed class ForEachFacingAttribute(string pathFormat, params object?[] arguments)
        : TemplateFamilyAttribute(pathFormat, arguments)
    {
        protected override IEnumerable<object> Values => [Facing.North, Facing.South];
    }

    private enum Facing
    {
        North,
        South,
    }

    /// <summary>
    /// {0} takes the value's name and {1} the same name in lower case, while 3 is handed to the
    /// builder as marks: South gives the path "Tests/Faces/South/south_dial" and the name "South3".
    /// </summary>
    [ForEachFacing("Tests/Faces/{0}/{1}_dial", 3)]
    private static SceneObject FacingDial(Facing facing, int marks) => new($"{facing}{marks}");

    [Fact]
    public void A_template_family_makes_one_template_for_each_value_at_a_path_that_names_it()
    {
        Assert.Contains("Tests/Faces/South/south_dial", Templates.Paths);
        Assert.Equal("North3", Templates.Load("Tests/Faces/North/north_dial")!.Name);
        Assert.Equal("South3", Templates.Load("tests/faces/south/south_dial")!.Name);
        // The unfilled pattern must not be listed as a path itself.
        Assert.DoesNotContain(Templates.Paths, path => path.Contains('{'));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void References_into_the_tree_are_redirected_and_outer_ones_shared(bool fromLive)
    {
        var original = Templates.Of<Dial>(DialTemplate);
        // In the live case the source is itself a copy, so redirection has to work from an
        // instance as well as from a template.
        original = fromLive ? original.Instantiate() : original;
        var copy = original.Instantiate();
        var needle = copy.SceneObject.FindChild("Needle");

        // Noted in OnCreate, so the needle was already redirected and placed by then.
        Assert.Equal(new Vector3(3, 4), copy.NeedleAtCreation);
        Assert.All(
            [
                copy.Needle.SceneObject,
                copy.Marks[0],
                copy.Fixed[0],
                copy.Mark.Target,
                copy.Rows[0].Target,
                copy.Pair.Target,
                copy.ByName["needle"],
            ],
            held => Assert.Same(needle, held)
        );
        Assert.Equal([Outside, Outside], [copy.Outer, copy.Marks[1]]);
        Assert.Equal(("north", 5), (copy.Mark.Caption, copy.Pair.Count));
        // A delegate bound to the source dial has to be bound to the copy, or calling it would
        // turn the wrong dial.
        Assert.Same(copy, copy.Callback.Target);
        // Copying must leave the source's own references as they were.
        Assert.NotSame(needle, original.Rows[0].Target);
    }

    [Fact]
    public void A_copy_of_a_live_object_keeps_its_wiring_but_not_its_listeners_or_running_state()
    {
        var first = Templates.Of<Dial>(DialTemplate).Instantiate();
        first.Turned.AddListener(() => Note("listener"));
        var second = first.Instantiate();
        // A copy takes its source's name, so it is renamed to tell the two apart in the trace.
        second.Name = "Second";
        Expect("Dial.create Dial.enable Dial.create Dial.enable");
        first.Turned.Invoke();
        second.Turned.Invoke();
        // Calls wired with Add are copied and redirected, while the one given to AddListener stays
        // with the first dial.
        Expect("Dial.turn Dial/Needle listener Second.turn Second/Needle");
        Assert.Equal((2f, 0f), (first.Speed, second.Speed));
    }

    [Fact]
    public void A_copy_is_in_its_place_when_it_is_created()
    {
        var parent = new SceneObject("Parent").At(100, 0).Spawn().Transform;
        var template = Templates.Of<Dial>(DialTemplate);
        // Kept as a local pose, the root lands on the parent: 100 + 3 = 103. With the world pose
        // kept, the parent adds nothing.
        Assert.Equal(new Vector3(103, 4), template.Instantiate(parent).NeedleAtCreation);
        Assert.Equal(new Vector3(3, 4), template.Instantiate(parent, keepWorldPose: true).NeedleAtCreation);
        // The given position is in world space: (1, 1) plus the needle's (3, 4) is (4, 5), despite
        // the parent at x 100.
        Assert.Equal(new Vector3(4, 5), template.Instantiate(new Vector3(1, 1), Quaternion.Identity, parent).NeedleAtCreation);
    }

    private sealed record Mark(SceneObject Target, string Caption);

    private sealed class Row
    {
        [Authored]
        public SceneObject Target = null!;
    }

    private sealed class Dial : Behaviour
    {
        [Authored]
        public readonly List<Row> Rows = [];

        [Authored]
        public readonly Dictionary<string, SceneObject> ByName = [];

        [Authored]
        public SceneObject Outer = null!;

        [Authored]
        public SceneObject[] Marks = [];

        [Authored]
        public IReadOnlyList<SceneObject> Fixed = [];

        [Authored]
        public Mark Mark = null!;

        [Authored]
        public (SceneObject Target, int Count) Pair;

        [Authored]
        public Action Callback = null!;
        /// <summary>
        /// Without [Authored] it is copied from a template, which gives 2, but not from a live
        /// object, whose copy has the default 0.
        /// </summary>
        public float Speed;

        [Authored]
        public Transform Needle { get; set; } = null!;

        public WiredEvent Turned { get; } = [];

        public Vector3 NeedleAtCreation { get; private set; }

        public void Turn() => Note($"{Name}.turn");

        public void Point(SceneObject target) => Note(target.Path);

        protected override void OnCreate() => NeedleAtCreation = Needle.Position;
    }
}

/// <summary>The same copies made by reflection alone, as a plan makes them until its code is compiled.</summary>
public sealed class ReflectedCopyingTests() : CopyingTests(CopyPlan.CopierCompiling.Never);
