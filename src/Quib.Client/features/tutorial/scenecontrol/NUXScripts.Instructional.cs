using ControlActions = jux.tutorial.NUXSceneControlStep.ControlActions;

namespace jux.tutorial;

public static partial class NUXScripts
{
    private const string DeckBuilderPrefix = Prefix + "deckbuilder.";

    /// <summary>
    /// The deck builder's first-visit instructions: two on the deck manager, three in the builder that follow one another, the save
    /// button, after which the player may stop, and two in the save dialog.
    /// </summary>
    public static DataComposition DeckBuilderInstrutional()
    {
        NUXSceneControlStep step(int view, bool multistep, int line, ControlActions action = ControlActions.EntityClick) =>
            new(L.LT($"{DeckBuilderPrefix}step{line}") ?? "", multistep, action, view, "");

        NUXSceneControlStep[] steps =
        [
            step(0, false, 1),
            step(1, false, 2),
            step(2, true, 3),
            step(3, true, 4),
            step(4, true, 5),
            step(5, false, 6, ControlActions.EarlyTermination),
            step(6, true, 6),
            step(7, true, 7),
        ];
        return new DataComposition(new NUXSceneControlModel(NUX.DeckbuilderInstructional, steps, null));
    }
}
