using fhw.core.tips;
using static jux.tutorial.VisitedScenesDataProvider;

namespace jux.tutorial;

/// <summary>
/// The game's tip events: each screen raises its own when it opens, and its tip shows once the tutorial has let the player go.
/// </summary>
public sealed class HelpTipResolvers : ITipRegistry
{
    public IReadOnlyDictionary<string, Func<ITipResolver?>> Generators { get; } =
        new Dictionary<string, Func<ITipResolver?>>
        {
            [TutorialWire.TipEvents.CollectionOpened] = () => new AfterTheTutorialResolver(),
            [TutorialWire.TipEvents.DeckBuilderOpened] = () => new AfterTheTutorialResolver(VisitedScene.Deckbuilder),
            [TutorialWire.TipEvents.TradeOpened] = () => new AfterTheTutorialResolver(),
        };
}
