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

    protected CardProvider Provider { get; }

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
