using fhw.core.tips;

namespace jux.tutorial;

/// <summary>The game's tip events: each screen raises its own when it opens, and meeting it is enough for its tip to show.</summary>
public sealed class HelpTipResolvers : ITipRegistry
{
    private static ITipResolver alwaysMet() => new NoOpResolver(true);

    public IReadOnlyDictionary<string, Func<ITipResolver?>> Generators { get; } =
        new Dictionary<string, Func<ITipResolver?>>
        {
            [TutorialWire.TipEvents.CollectionOpened] = alwaysMet,
            [TutorialWire.TipEvents.DeckBuilderOpened] = alwaysMet,
            [TutorialWire.TipEvents.TradeOpened] = alwaysMet,
        };
}
