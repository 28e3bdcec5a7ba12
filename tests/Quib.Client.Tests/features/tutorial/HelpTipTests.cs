using fhw.core.tips;

namespace Quib.Client.Tests.features.tutorial;

/// <summary>The help tips of the local server: each not dismissed for good gets a resolver, and a raised event pops the tips it meets, once.</summary>
public sealed class HelpTipTests : ServerFixture
{
    private readonly TipProvider provider;
    private readonly Display display;

    public HelpTipTests()
    {
        SignInQuietly();
        provider = Managers.AddComponent<TipProvider>();
        display = Managers.AddComponent<Display>();
        provider.Registry = new Registry();
        Step(2);
        provider.Request();
        PumpUntil(() => provider.Initialized);
    }

    /// <summary>Every raised event meets every tip that listens for it.</summary>
    private sealed class Registry : ITipRegistry
    {
        public IReadOnlyDictionary<string, Func<ITipResolver?>> Generators { get; } =
            new[] { "CollectionOpened", "DeckBuilderOpened", "TradeOpened" }.ToDictionary(
                name => name,
                _ => (Func<ITipResolver?>)(() => new NoOpResolver(true))
            );
    }

    public sealed class Display : Behaviour, ITipDisplay
    {
        public List<TipData> Popped { get; } = [];
        public bool IsDisplaying => false;

        public void Pop(TipData tip) => Popped.Add(tip);

        public void Open(TipData tip) { }

        public void Dismiss(TipData tip) { }
    }

    [Fact]
    public void A_raised_event_pops_its_tip_once_a_session_until_the_active_tips_are_cleared()
    {
        provider.Raise("DeckBuilderOpened", null);
        provider.Raise("DeckBuilderOpened", null);
        Step(2);
        Assert.Equal(["FirstDeckBuilder"], display.Popped.Select(tip => tip.ShorthandName));

        provider.Raise("DeckBuilderOpened", null);
        Step(2);
        Assert.Single(display.Popped);

        provider.ClearActivate();
        provider.Raise("DeckBuilderOpened", null);
        Step(2);
        Assert.Equal(2, display.Popped.Count);
        Assert.True(display.Popped[0].DismissByDefault);
    }

    [Fact]
    public void A_tip_dismissed_for_good_is_listed_but_never_pops_again()
    {
        var tip = provider.TipDataCollection!.First(each => each.ShorthandName == "FirstTrade");
        provider.Dismiss(tip, doNotShowAgain: true);
        var before = provider.TipDataCollection;
        provider.Request();
        // The new answer lists the tip as dismissed, so it gets no resolver again.
        PumpUntil(() => provider.TipDataCollection != before);
        Assert.Equal(3, provider.TipDataCollection!.Count);
        Step(5);

        provider.Raise("TradeOpened", null);
        Step(2);
        Assert.Empty(display.Popped);
        Assert.Equal(2, provider.Resolvers.Count);
    }

    [Fact]
    public void An_attribute_mask_with_one_value_reads_as_an_array_of_one_and_a_negated_scene_condition_is_known()
    {
        var data = JSON.Deserialize<TipEventData>(
            """{"predicates":[{"attributeMask":{"key":987654,"values":"tide"},"maskOperator":"any"}],"sceneQualifiers":[{"scene":"Collection","condition":"packs_not","values":[]}]}"""
        )!;

        Assert.Equal(["tide"], data.Predicates![0].AttributeMask!.Values);
        Assert.True(data.SceneQualifiers[0].NotInCondition());
        Assert.False(new SceneStateTipQualifier { Condition = "packs" }.NotInCondition());
    }
}
