/*
 * Checks the scene linter by building a popup that is sound, spoiling one detail of it and reading
 * the problems reported. Popup wires up the object and hands its view and clip to a spoil
 * delegate; Faults pairs such delegates with the text the report must contain. Other tests let the
 * linter find the attributed builder Bare by itself in the assembly, and check a click that would
 * reach one behaviour by two ways.
 */
using Quib.Engine.Animation;
using Quib.Engine.Hosting;
using Quib.Engine.Linting;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Tests.Linting;

public class SceneLintTests : SteppedEngine
{
    private static SceneObject Popup(Action<PopupView, AnimationClip> spoil)
    {
        // The clip must agree with the rest of the popup: its path "Title" names the child object,
        // and the event at its end is received by PopupView.Opened. Either side changed alone is a
        // fault the linter reports.
        var clip = new AnimationClip("Open").Scale("Title", (0, 0), (1, 1)).EventAtEnd("Opened");
        var popup = new SceneObject("Popup", new SceneObject("Title").As(out var title))
            .With(new ClipPlayer(clip))
            .With(out var view, new PopupView { Title = title, Closed = { title.DestroyNow } });
        // Spoiling comes last, when the title, the wiring and the clip player are all in place, so
        // a delegate breaks one link of a finished object.
        spoil(view, clip);
        return popup;
    }

    /// <summary>
    /// Each row spoils one thing and gives a fragment of the message. The row with 'B' adds a state
    /// A whose successor was never added as a state; the row with Inner hides the missing title in
    /// a nested template.
    /// </summary>
    public static TheoryData<string, Action<PopupView, AnimationClip>> Faults =>
        new()
        {
            { "(PopupView): Title is not set", (view, _) => view.Title = null! },
            { "Title refers to Stray, which is neither", (view, _) => view.Title = new SceneObject("Stray") },
            { "Closed is wired to a lambda", (view, _) => view.Closed.Add(() => view.Title.Destroy()) },
            { "finds no Transform at 'Titel'", (_, clip) => clip.Spin("Titel", (0, 0)) },
            { "receives the event Shut", (_, clip) => clip.Event(0f, "Shut") },
            { "no animation of the object raises Opened", (view, _) => view.RequireComponent<ClipPlayer>().Clips.Clear() },
            { "leads to 'B'", (view, _) => view.SceneObject.With(new Animator(new AnimatorController().State("A").Then("B"))) },
            { "Popup (PopupView): Title is not set", (view, _) => view.Inner = Popup((inner, _) => inner.Title = null!).AsTemplate() },
            { "own rule", (view, _) => view.SceneObject.Tag = "forbidden" },
        };

    [Theory]
    [MemberData(nameof(Faults), DisableDiscoveryEnumeration = true)]
    public void Each_fault_is_reported_alone(string expected, Action<PopupView, AnimationClip> spoil)
    {
        // The added rule answers with an empty list unless the tag is "forbidden", so it stays
        // silent in the other rows. Assert.Single also fails when one fault draws a second
        // complaint.
        var lint = new SceneLint().Add<PopupView>(view => view.SceneObject.Tag == "forbidden" ? ["own rule"] : []);
        Assert.Contains(expected, Assert.Single(lint.Check("test", Popup(spoil)).Problems));
    }

    [Fact]
    public void Builders_are_found_by_themselves_and_named_in_the_report() =>
        Assert.Contains("template 'Tests/Bare': Bare (PopupView): Title is not set", new SceneLint().CheckAll(GetType().Assembly).Problems);

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_click_wired_to_a_behaviour_that_hears_the_click_on_the_same_object_is_reported(bool sameObject, int problems)
    {
        var opener = new Opener();
        var inner = new SceneObject("Inner");
        // With true the opener sits beside the button's own behaviour and would hear the click as
        // well as be called through Clicked. With false it sits on the child, and no such problem
        // is expected.
        var button = new SceneObject("Button", inner).With(out Plain plain);
        (sameObject ? button : inner).With(opener);
        plain.Clicked.Add(opener.OnClick);

        var found = new SceneLint().Check("test", button).Problems;

        Assert.Equal(
            problems,
            found.Count(problem => problem.Contains("Opener hears OnClick on the same object, so one click acts twice"))
        );
    }

    /// <summary>
    /// Title is left null here, so the report has a fault to name when CheckAll finds this method
    /// by its attribute.
    /// </summary>
    [Template("Tests/Bare")]
    private static SceneObject Bare() => new SceneObject("Bare").With<PopupView>();

    public sealed class PopupView : Behaviour
    {
        [Authored]
        public SceneObject Title = null!;

        [Authored(Optional = true)]
        public SceneObject? Inner;

        public WiredEvent Closed { get; } = [];

        [AnimationEvent]
        private void Opened() => Enabled = false;
    }

    private sealed class Plain : ButtonBase
    {
        protected override void Show(ButtonLook look) { }
    }

    private sealed class Opener : Behaviour
    {
        public void OnClick() { }
    }
}
