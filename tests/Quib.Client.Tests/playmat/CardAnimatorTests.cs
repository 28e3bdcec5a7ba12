using jux.playmat;

namespace Quib.Client.Tests.playmat;

/// <summary>The animators of a playmat card, driven by the flags that the board's requesters set on its configuration.</summary>
public sealed class CardAnimatorTests : ThemedFixture
{
    public CardAnimatorTests() => Managers.WithContentManagers();

    [Fact]
    public void The_flags_light_the_card_and_its_tokens_but_leave_a_hidden_token_alone()
    {
        var card = Templates.Load(PlaymatCardTemplates.Card)!.Instantiate().GetComponent<CardAnimatorController>()!;
        card.PoisonToken!.SceneObject.SetActive(false);
        Step();

        card.SetData(
            new AnimatorConfig
            {
                RootFlag = true,
                Burned = true,
                Poisoned = true,
            }
        );
        StepSeconds(0.5f);

        Assert.True(card.animatorRoot.GetBool(CardAnimatorController.AbilityMenuParameter));
        Assert.True(card.BurnToken!.GetBool(CardAnimatorController.BurnedParameter));
        Assert.True(card.BurnToken.SceneObject.FindChild("Token")!.ActiveSelf);
        Assert.False(card.PoisonToken.GetBool(CardAnimatorController.PoisonedParameter));
        Assert.True(card.SceneObject.FindChild("Face/MenuGlow")!.ActiveSelf);

        // The effects come into force on a card that is already drawn.
        var effects = new MutableAttribute<SpecialVisualization[]>(AttributeIds.Visualizations);
        card.GetComponent<SubscriptionProvider>()!.SetData(new DataComposition(new VisualizationsData(effects)));
        StepSeconds(0.5f);
        effects.Set([
            new() { DisplayType = VisualizationTypes.HPMaxUp, Arrow = VisualizationArrows.Positive },
            new() { DisplayType = VisualizationTypes.CannotRetreat, Arrow = VisualizationArrows.Negative },
        ]);
        StepSeconds(0.5f);
        // A card without card data has no picture to load; that complaint is not what this test is about.
        TakeErrors();
        Assert.True(card.SceneObject.FindChild("Face/StatusMarkers/StatusMarker1/Up")!.ActiveSelf);
        Assert.True(card.SceneObject.FindChild("Face/StatusMarkers/StatusMarker2/Down")!.ActiveSelf);

        card.SetData(new AnimatorConfig());
        StepSeconds(0.5f);
        Assert.False(card.BurnToken.SceneObject.FindChild("Token")!.ActiveSelf);
        Assert.False(card.SceneObject.FindChild("Face/MenuGlow")!.ActiveSelf);
    }
}
