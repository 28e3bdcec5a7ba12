/*
 * Checks two small canvas helpers: one that turns a paged display's state into events for its
 * arrows, and one that copies a slider's value into an animator parameter. Pages and Slider supply
 * the smallest display and slider that the helpers can work with.
 */
using fhw.core.ui.canvas.collections;
using fhw.core.widgets.slider;

namespace Quib.Client.Tests.ui;

public sealed class CanvasHelperTests : ClientFixture
{
    [Fact]
    public void Page_arrows_hear_once_when_they_become_usable_or_unusable()
    {
        var heard = new List<string>();
        var pages = new Pages { Count = 3 };
        new SceneObject("Pages")
            .With(
                pages,
                new EventsForCanPageDisplay
                {
                    onCanDecrement = { can => heard.Add($"back {can}") },
                    onCanIncrement = { can => heard.Add($"next {can}") },
                }
            )
            .Spawn();
        Step();
        // Both states are told once at the start, even the one that is false.
        Assert.Equal(["back False", "next True"], heard);

        pages.Event_IncrementDisplay();
        Step();
        pages.Event_IncrementDisplay();
        Step();
        // Of three pages, the second makes back usable and leaves next as it was, so one event is
        // heard; the third only ends next.
        Assert.Equal(["back False", "next True", "back True", "next False"], heard);
    }

    [Theory]
    [InlineData(ParameterKind.Float, 2.6f)]
    [InlineData(ParameterKind.Int, 3f)]
    public void An_animator_follows_its_slider_as_a_number_or_a_rounded_whole(ParameterKind kind, float expected)
    {
        var slider = Slider();
        // Makes room for 2.6 in the slider's range.
        slider.Maximum = 10f;
        var animator = new Animator(new AnimatorController().Parameter("value", kind).State("Rest"));
        // No property name is set, so the helper's default has to be "value", the parameter
        // declared above.
        new SceneObject("Gauge").With(animator, new AnimateSliderValue { slider = slider }).Spawn();

        slider.Value = 2.6f;
        Step();

        // The parameter is read by its own kind; as a whole number 2.6 must arrive as 3, which
        // truncation would make 2.
        Assert.Equal(expected, kind == ParameterKind.Int ? animator.GetInt("value") : animator.GetFloat("value"));
    }

    [Fact]
    public void An_animator_without_the_slider_s_parameter_says_so_and_stays_off()
    {
        var slider = Slider();
        // The controller declares no parameters, so "level" cannot be found; the single error must
        // name it.
        var follower = new AnimateSliderValue { slider = slider, propertyName = "level" };
        new SceneObject("Gauge").With(new Animator(new AnimatorController().State("Rest")), follower).Spawn();

        Assert.Contains("\"level\"", Assert.Single(TakeErrors()).Message, StringComparison.Ordinal);
        Assert.False(follower.Enabled);
    }

    private static CanvasSlider Slider()
    {
        // The handle is both the slider's property and a child in the scene, so moving it has a
        // parent to be measured against.
        var handle = new RectTransform();
        var slider = new CanvasSlider { Handle = handle };
        new SceneObject("Slider", new SceneObject("Handle").With(handle)).With(new RectTransform(), slider).Spawn();
        return slider;
    }

    private sealed class Pages : Behaviour, IPaginatedDisplay
    {
        public int Count;

        public int Page { get; private set; }

        public ulong Version { get; private set; } = 1;

        public bool CanDecrementDisplay => Page > 0;

        public bool CanIncrementDisplay => Page < Count - 1;

        /// <summary>
        /// Page and version change in one assignment, so a reader that compares versions sees each
        /// turn. Neither method checks the range; callers ask the Can properties first.
        /// </summary>
        public void Event_DecrementDisplay() => (Page, Version) = (Page - 1, Version + 1);

        public void Event_IncrementDisplay() => (Page, Version) = (Page + 1, Version + 1);
    }
}
