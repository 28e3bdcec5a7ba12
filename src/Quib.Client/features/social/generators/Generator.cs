namespace jux.socialv2.generators;

/// <summary>Publishes part of the social state to the views below its subscription provider.</summary>
public abstract class Generator : Behaviour
{
    protected SocialProvider socialProvider = null!;
    private SubscriptionProvider subscriptionProvider = null!;

    /// <summary>Replaces every published component by a new one, made from the provider's state.</summary>
    public void Generate() => subscriptionProvider.SetData(generate());

    protected abstract void register();

    protected abstract DataComposition generate();

    protected override void OnCreate()
    {
        socialProvider = SocialProvider.Find();
        subscriptionProvider = this.GetComponentOrThrow<SubscriptionProvider>();
        register();
        Generate();
    }
}
