/*
 * Tests NUXSceneControlRenderer, which takes a step, shows the view whose index is the step's
 * stepCount and, on completion, hides it again and writes 1 to the step's setting. The helper
 * Renderer builds the views, each with one inactive part whose ActiveSelf tells whether the view
 * is showing. SetControlRender must come before ControlRenderCompleted, as completion acts on the
 * step set last.
 */
using ControlActions = jux.tutorial.NUXSceneControlStep.ControlActions;

namespace Quib.Client.Tests.features.tutorial;

/// <summary>The renderer of a screen tutorial: one view at a time, and a finished step recorded when it has a setting.</summary>
public sealed class SceneControlRendererTests : SignedInFixture
{
    private const int Key = (int)NUX.ThirdTrainerChallengeInstructional;

    public SceneControlRendererTests() => User.Account = new() { Attributes = new() };

    /// <summary>
    /// Parts and views are paired by index: part n is the only child that view n switches. The
    /// parts start inactive, so an active one was switched on by the renderer.
    /// </summary>
    private static (NUXSceneControlRenderer Renderer, SceneObject[] Parts) Renderer(int views)
    {
        var parts = Enumerable.Range(0, views).Select(index => new SceneObject($"Part{index}").Inactive()).ToArray();
        var controls = parts.Select(part => new NuxSceneControlView { children = [part] }).ToArray();
        var renderer = new NUXSceneControlRenderer { Views = controls };
        new SceneObject("Views", [.. parts.Zip(controls, (part, control) => new SceneObject("View", part).With(control))])
            .With(renderer)
            .Spawn();
        return (renderer, parts);
    }

    /// <summary>
    /// The step names view 1, so only the second part comes on. Completion turns it off, changes
    /// the setting from 0 to 1 and moves currentIndex on from 1 to 2.
    /// </summary>
    [Fact]
    public void A_step_shows_in_its_own_view_and_its_completion_hides_it_and_records_its_setting()
    {
        GameAccountSettings.Instance[Key].SetValue(0);
        var (renderer, parts) = Renderer(2);

        renderer.SetControlRender(new("line", false, NUXSceneControlStep.ControlActions.EntityClick, 1, "", Key));

        Assert.Equal(1, renderer.currentIndex);
        Assert.Equal([false, true], parts.Select(part => part.ActiveSelf));
        renderer.ControlRenderCompleted();
        Assert.Equal([false, false], parts.Select(part => part.ActiveSelf));
        Assert.Equal(1, GameAccountSettings.Instance[Key].Value);
        Assert.Equal(2, renderer.currentIndex);
    }

    /// <summary>
    /// Two views have the indexes 0 and 1, so 2 is the first one out of range. The step names a
    /// setting, yet completion leaves it at 0, because a step that was not shown must not count as
    /// finished. currentIndex ends at 2, not 3.
    /// </summary>
    [Fact]
    public void A_step_for_a_view_that_does_not_exist_shows_nothing_and_its_completion_records_nothing()
    {
        GameAccountSettings.Instance[Key].SetValue(0);
        var (renderer, parts) = Renderer(2);

        renderer.SetControlRender(new("line", false, NUXSceneControlStep.ControlActions.EntityClick, 2, "", Key));
        renderer.ControlRenderCompleted();

        Assert.Equal(2, renderer.currentIndex);
        Assert.All(parts, part => Assert.False(part.ActiveSelf));
        Assert.Equal(0, GameAccountSettings.Instance[Key].Value);
    }
}
