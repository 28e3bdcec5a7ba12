namespace jux.ui;

/// <summary>Hands the landing pages to the views below it.</summary>
public sealed class LandingPageRoot : Behaviour
{
    protected override void OnStart() =>
        RequireComponent<SubscriptionProvider>()
            .SetData(
                LandingPageModel.Current is { } model ? new DataComposition(new LandingPageRotationData(model)) : new DataComposition()
            );
}
