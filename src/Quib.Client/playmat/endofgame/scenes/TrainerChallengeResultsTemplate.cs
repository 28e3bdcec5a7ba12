/*
 * Builds the results scene of a won trainer challenge in code and wires it to its controller. The
 * controller is created first, because the clips and triggers take their names from it and each
 * star keeps a reference to it. The finished stars, the portrait's texture widget and the clip
 * player are then stored in the controller's fields. Clips address their targets by object name,
 * so "Panel" and "Filled" must match the names given to those objects.
 */
using jux.challenge;

namespace jux.playmat;

/// <summary>The stars of a won trainer challenge: the trainer's portrait in a ring above four stars on a panel.</summary>
public static class TrainerChallengeResultsTemplate
{
    private const int StarCount = 4;
    private const float PanelWidth = 560f;
    private const float PanelHeight = 360f;
    private const float PortraitSize = 128f;
    private const float StarSize = 72f;
    private const float IntroSeconds = 0.35f;
    private const float OutroSeconds = 0.4f;
    private const float FillSeconds = 0.45f;
    private const float FillOvershoot = 1.25f;

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.TrainerChallengeScoreAimation_Template))]
    private static SceneObject results()
    {
        var controller = new EOGAnimationController_TCResults();
        // ToArray runs the lazy query once. Without it, the next line and the row below would each
        // build their own stars, and the controller would drive ones that are not on the panel.
        var stars = Enumerable.Range(0, StarCount).Select(index => Star(index, controller, out var star).With(star)).ToArray();
        controller.stars = [.. stars.Select(star => star.GetComponent<AnimatedTCStar>()!)];
        // Later entries lie over earlier ones: the brass disc is Space.Small wider than the disc
        // above it, which leaves the ring, and the picture has no texture until one is set.
        var portrait = Ui.Stack(
                Ui.Sprite(Sprites.Disc, PortraitSize + Space.Small, PortraitSize + Space.Small, Palette.Brass),
                Ui.Sprite(Sprites.Disc, PortraitSize, PortraitSize, Palette.OpponentSide),
                Ui.Icon(Icons.Player, PortraitSize / 2f, Palette.Parchment),
                Ui.Picture(null, PortraitSize, PortraitSize).Named("Opponent").Get(out TextureWidget opponent)
            )
            .Named("Portrait");
        controller.Opponent = opponent;
        var panel = Ui.Surface(
                Sprites.Dialog,
                PanelWidth,
                PanelHeight,
                Ui.Column(Space.Large, portrait, Ui.Heading(EndOfGameTexts.ChallengeStars), Ui.Row(Space.Medium, stars))
            )
            .Shadowed()
            .Named("Panel");
        // The panel grows from 0.8 to 1 while it fades in; OutBack carries it slightly past 1
        // before it settles.
        var intro = new AnimationClip(controller.introAnimationName, IntroSeconds)
            .Fade("Panel", (0f, 0f), (IntroSeconds, 1f))
            .Scale("Panel", (0f, 0.8f), (IntroSeconds, 1f, Easing.OutBack));
        var outro = new AnimationClip(controller.outroAnimationName, OutroSeconds).Fade("Panel", (0f, 1f), (OutroSeconds, 0f));
        controller.animationClip = new ClipPlayer(intro, outro);
        return new SceneObject("TrainerChallengeResults", panel).With(controller.animationClip, controller).OnLayer(Ui.Layer);
    }

    /// <summary>An empty star with its filled twin over it; the fill pops in with an overshoot and says when it has played.</summary>
    private static SceneObject Star(int index, EOGAnimationController_TCResults controller, out AnimatedTCStar star)
    {
        // The fill grows from 0 to 1.25 in 0.27 s (0.45 × 0.6), then shrinks to 1 at 0.45 s. The
        // end event is bound by method name to the AnimatedTCStar that results() attaches beside
        // the animator.
        var fill = new AnimationClip(controller.starScaleTriggerName, FillSeconds)
            .Scale("Filled", (0f, 0f), (FillSeconds * 0.6f, FillOvershoot, Easing.OutQuad), (FillSeconds, 1f))
            .EventAtEnd(nameof(AnimatedTCStar.Event_DisplayFillDone));
        // A clip of no length with a single key shows the star full at once, and it raises no end
        // event.
        var held = new AnimationClip(controller.instantScaleStarTriggerName, 0f).Scale("Filled", (0f, 1f));
        // Transitions from any state let either trigger work whatever the star shows; each trigger
        // shares its name with the clip it starts.
        var animator = new Animator(
            new AnimatorController()
                .State("Empty", new AnimationClip("Empty", 0f).Scale("Filled", (0f, 0f)))
                .AnyState()
                .To(fill.Name, When.Trigger(controller.starScaleTriggerName))
                .To(held.Name, When.Trigger(controller.instantScaleStarTriggerName))
                .State(fill)
                .State(held)
        );
        star = new AnimatedTCStar { animator = animator, results = controller };
        return Ui.Stack(
                Ui.Icon(Icons.Star, StarSize, Palette.MutedText),
                // A widget's size is its scale, so the fill grows a holder around the filled star.
                new SceneObject("Filled", Ui.Icon(Icons.StarFilled, StarSize, Palette.Chosen)).At(0f, 0f, -1f)
            )
            .Named($"Star{index + 1}")
            .With(animator);
    }
}
