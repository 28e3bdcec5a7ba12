/*
 * Builds the covering screen that is registered under TemplatePath. One column with icon, spinner
 * and text also carries the panel, the animator and the controller, whose trigger names select the
 * fades. The clips and the controller both take their timing from FadeSeconds, and the In clip
 * ends by raising onAnimationComplete.
 */
namespace jux.app;

/// <summary>The screen that covers scene changes.</summary>
public static class LoadingScreen
{
    public const string TemplatePath = "app/LoadingScreen";

    private const int Layer = 31;
    private const float CameraDepth = 100f;
    private const float FadeSeconds = 0.25f;
    private const float EmblemSize = 112f;

    [Template(TemplatePath)]
    public static SceneObject Build()
    {
        var emblem = Ui.Column(
            Space.Large,
            Ui.Picture(ArtNames.Icon, EmblemSize, EmblemSize),
            Ui.Spinner(ControlSize.Smallest),
            Ui.Body(CommonTexts.Loading, ControlSize.FieldWidth)
        );
        // From Shown, the fade-in trigger plays In, which takes alpha from 0 to 1 in 0.25 seconds
        // and returns to Shown. The fade-out trigger plays Out, which takes half as long, 0.125
        // seconds, and is left only by the next fade-in trigger.
        var animator = new Animator(
            new AnimatorController()
                .State("Shown")
                // The screen starts hidden, so its first fade is inwards.
                .To("In", When.Trigger(LoadingZidoduzuController.FadeInTrigger))
                .To("Out", When.Trigger(LoadingZidoduzuController.FadeOutTrigger))
                .State(new AnimationClip("Out").Fade("", (0f, 1f), (FadeSeconds / 2f, 0f)))
                .To("In", When.Trigger(LoadingZidoduzuController.FadeInTrigger))
                .State(
                    new AnimationClip("In")
                        .Fade("", (0f, 0f), (FadeSeconds, 1f))
                        .EventAtEnd(nameof(AnimationEventState.onAnimationComplete))
                )
                .Then("Shown")
        );
        var controller = new LoadingZidoduzuController
        {
            BackgroundTemplate = Templates.Of(Background),
            Zidoduzu = emblem,
            FadeDuration = FadeSeconds,
            FadeOutAtStart = false,
        };
        // The background is null here because the backdrop reaches the controller separately, as
        // BackgroundTemplate.
        return WidgetRoot.Build(
            "LoadingScreen",
            Layer,
            CameraDepth,
            background: null,
            emblem.With(new Panel(), animator, new AnimationEventState(), controller)
        );
    }

    /// <summary>
    /// The tint has alpha 0, so the backdrop cannot be seen until its colour is changed.
    /// </summary>
    private static SceneObject Background() =>
        new SceneObject("Background")
            .At(0f, 0f, ScreenDepth.Background)
            .With(
                new TextureWidget { Texture = Texture.White, Color = Palette.Night.WithAlpha(0f) },
                new BoxCollider(),
                new WidgetStretch()
            );
}
