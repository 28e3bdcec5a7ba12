namespace Quib.Client.Tests.render;

/// <summary>A renderer manager with the match's configurations, whose provider shows each composition as a bare object.</summary>
public abstract class RendererFixture : ClientFixture
{
    protected RendererFixture()
    {
        Managers.AddComponent<MatchConfiguration>();
        Provider = Managers.AddComponent<CardProvider>();
        Managers.AddComponent<RendererManager>();
    }

    protected const int AnimatorLayer = 5;
    protected const float FlightSeconds = 0.5f;

    protected CardProvider Provider { get; }

    /// <summary>
    /// The template of an animator on <see cref="AnimatorLayer"/> with one root, whose weight moves from the start placement to the end
    /// placement in <see cref="FlightSeconds"/>. At the end it raises its end signal, as an animator does that a sequence waits for, or
    /// else destroys itself.
    /// </summary>
    protected static RenderAnimator FlightTemplate(bool signalsItsEnd)
    {
        var clip = new AnimationClip("Flight", FlightSeconds).Animate<PositionBlendRootModule, float>(
            "Root",
            static (blend, weight) => (blend.positionStartBlend, blend.positionEndBlend) = (1f - weight, weight),
            (0f, 0f, Easing.Linear),
            (FlightSeconds, 1f, Easing.Linear)
        );
        var animator = new RenderAnimator { RenderLayer = AnimatorLayer };
        var player = new ClipPlayer(
            signalsItsEnd
                ? clip.EventAtEnd(nameof(AnimationSignal.RaiseSignal), RenderAnimator.EndSignal)
                : clip.EventAtEnd(nameof(RenderAnimator.SelfDestruct))
        )
        {
            PlayAutomatically = true,
        };
        return new SceneObject(
            "Flight",
            new SceneObject("Root").With(
                new PositionBlendRootModule { positionStartBlend = 1f },
                new AttachCardRootModule(),
                new ShowCardRootModule { Visible = true },
                new RenderRoot()
            )
        )
            .With(signalsItsEnd ? [animator, new AnimationSignal(), player] : [animator, player])
            .AsTemplate<RenderAnimator>();
    }

    /// <summary>Shows a composition as a plain card, or as a pip when its configuration asks for one.</summary>
    protected sealed class CardProvider : RenderProvider
    {
        public static readonly SubscriptionProvider Plain = template("Card");
        public static readonly SubscriptionProvider Pip = template("Pip");

        public SubscriptionProvider RendererOf(DataComposition data) => renderers[data].Instance;

        public bool Shows(DataComposition data) => renderers.ContainsKey(data);

        protected override SubscriptionProvider getTemplateForData(DataComposition data, VisibilityConfiguration config) =>
            config.Composition?.TryGetOne<RenderModeConfig>()?.RenderMode == RenderModeConfig.RenderModes.EnergyPip ? Pip : Plain;

        protected override void configureRenderer(VisibilityConfiguration config, SubscriptionProvider instance) { }

        private static SubscriptionProvider template(string name) =>
            new SceneObject(name).With<SubscriptionProvider>().AsTemplate().GetComponent<SubscriptionProvider>()!;
    }
}
