/*
 * Builds the overlay's object tree in code: a shield, the prompter's canvas and a tooltip, under
 * one root with its own layer and camera depth. JuxModalPrompter drives the animator made here
 * through one bool parameter, and hears back through the event at the end of the closing clip.
 */
using fhw.core.ui.canvas;

namespace jux.ui;

/// <summary>What lies above every scene and outlasts it: the prompter and the text tooltip.</summary>
public static class Overlay
{
    public const int Layer = 29;

    private const float CameraDepth = 110f;
    private const float ShieldSide = 10000f;
    private const float ShieldDepth = 100f;
    private const float TooltipDepth = -100f;
    /// <summary>
    /// The dialogs grow from 0.92 to 1 as they open and shrink from 1 to 0.92 as they close, so
    /// each clip starts at the scale where the other ends.
    /// </summary>
    private const float SmallScale = 0.92f;
    /// <summary>
    /// Both clips address the object by this name, so the object must bear it too.
    /// </summary>
    private const string Dialogs = "Dialogs";

    /// <summary>
    /// Arguments are evaluated from left to right, so Shield must stand before Prompter, which
    /// takes the component that Get hands out.
    /// </summary>
    public static SceneObject Build() =>
        WidgetRoot.Build(
            "Overlay",
            Layer,
            CameraDepth,
            background: null,
            Shield().Get(out WidgetBlockerModalShield shield),
            Prompter(shield),
            Ui.TextTooltip().At(0f, 0f, TooltipDepth)
        );

    // A collider below a clear panel is never hit, so the one that blocks from the first frame stands outside it.
    private static SceneObject Shield() =>
        new SceneObject(
            "PromptShield",
            new SceneObject("Veil", Ui.Sprite(Sprites.Solid, 1f, 1f, Palette.Scrim.WithAlpha(1f)).With<WidgetStretch>()).With(
                out Panel panel
            )
        )
            .At(0f, 0f, ShieldDepth)
            .With(
                new BoxCollider { Size = Vector2.One * ShieldSide, Enabled = false },
                new ModalShieldTransition { Panel = panel, Duration = Motion.Transition },
                new WidgetBlockerModalShield()
            );

    /// <summary>
    /// The tag is what lets ScopedModalPrompterFinder find the prompter, and its Scopes take in
    /// every value of JuxModalScope, so it accepts whichever scope is asked for.
    /// </summary>
    private static SceneObject Prompter(WidgetBlockerModalShield shield)
    {
        var show = new AnimationClip("In")
            .Fade(Dialogs, (0f, 0f), (Motion.Feedback, 1f))
            .Scale(Dialogs, (0f, SmallScale), (Motion.Transition, 1f, Easing.OutBack));
        // The prompter destroys the dialog and frees itself only after this clip's event. Without
        // it, the current prompt would never finish and later ones would wait behind it.
        var dismiss = new AnimationClip("Out")
            .Fade(Dialogs, (0f, 1f), (Motion.Feedback, 0f))
            .Scale(Dialogs, (0f, 1f), (Motion.Feedback, SmallScale))
            .EventAtEnd(nameof(JuxModalPrompter.Event_PromptDismissComplete));
        // The same constant is the default of AnimatePromptDisplayParamName, so these conditions
        // watch the parameter that the prompter sets.
        var (raised, lowered) = (When.True(JuxModalPrompter.ShownParameter), When.False(JuxModalPrompter.ShownParameter));

        // Hidden is only the state before the first prompt: after a closing, the animator rests in
        // the closing clip's state, and the next prompt leads from there straight to the opening
        // one. The blocker starts inactive and is switched by the prompter's start and stop
        // events, so it is active through both animations.
        return CanvasKit
            .Sheet(
                new SceneObject("Blocker").With(RectTransform.Stretched(), new EmptyImage()).Inactive().As(out var blocker),
                new SceneObject(Dialogs).With(RectTransform.Stretched(), new CanvasGroup { Alpha = 0f }).As(out var dialogs)
            )
            .Named("Prompter")
            .Tagged(Finder.TAG)
            .With(
                out var animator,
                new Animator(
                    new AnimatorController()
                        .State("Hidden")
                        .To(show.Name, raised)
                        .State(show)
                        .To(dismiss.Name, lowered)
                        .State(dismiss)
                        .To(show.Name, raised)
                )
            )
            .With(
                out var loader,
                new TemplateByFlavorLoader
                {
                    Lookup = new() { Folder = PromptTemplates.Folder },
                    WarnOnLookupFailure = false,
                }
            )
            .With(
                new JuxModalPrompter
                {
                    Scopes = [.. Enum.GetValues<JuxModalScope>()],
                    ProtoDialog = Templates.Of<SubscriptionProvider>(PromptTemplates.Question),
                    DialogParent = dialogs.Transform,
                    WidgetBlockerModalShield = shield,
                    PromptTemplatesLoader = loader,
                    PrompterAnimator = animator,
                    OnStartedPrompting = { { blocker.SetActive, true } },
                    OnStoppedPrompting = { { blocker.SetActive, false } },
                }
            );
    }
}
