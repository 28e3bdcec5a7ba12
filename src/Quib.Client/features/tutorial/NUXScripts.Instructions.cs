using ControlActions = jux.tutorial.NUXSceneControlStep.ControlActions;

namespace jux.tutorial;

/// <summary>The steps that lead the player through a screen, and the guides' callouts that pass by themselves.</summary>
public static partial class NUXScripts
{
    private const string DeckBuilderPrefix = Prefix + "deckbuilder.";
    private const string QuickPlayPrefix = Prefix + "quickplay.";
    private const string AdvancedPlayPrefix = Prefix + "advancedplay.";
    private const string TrainerChallengePrefix = Prefix + "trainerchallenge.";
    private const string VersusPrefix = Prefix + "versus.";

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

    /// <summary>
    /// The first game's instructions, one control at a time: look at a card, play energy, attack, end the turn, evolve, retreat and
    /// take the last prize.
    /// </summary>
    public static DataComposition QuickPlayInstructional()
    {
        NUXSceneControlStep step(ControlActions action, int view, bool multistep, int line, int feedback) =>
            new(Instruction(QuickPlayPrefix, line), multistep, action, view, Feedback(feedback));

        NUXSceneControlStep[] steps =
        [
            step(ControlActions.CardZoom, 0, true, 1, 0),
            step(ControlActions.Overlay, 1, false, 2, 0),
            step(ControlActions.OpponentPresent, 5, false, 3, 0),
            step(ControlActions.PlayEnergy, 2, false, 4, 1),
            step(ControlActions.ActiveCardClick, 3, true, 5, 2),
            step(ControlActions.PlaymatCardAction, 4, false, 6, 0),
            step(ControlActions.EndOfTurnUpdate, 5, false, 7, 0),
            step(ControlActions.PlayEnergy, 2, false, 8, 1),
            step(ControlActions.ActiveCardClick, 7, true, 0, 2),
            step(ControlActions.PlaymatCardAction, 6, false, 9, 3),
            step(ControlActions.EndOfTurnUpdate, 5, false, 10, 0),
            step(ControlActions.CardZoom, 2, true, 11, 4),
            step(ControlActions.Overlay, 8, false, 12, 0),
            step(ControlActions.CardClick, 3, true, 13, 2),
            step(ControlActions.PlaymatCardAction, 6, true, 0, 5),
            step(ControlActions.CardClick, 12, false, 14, 0),
            step(ControlActions.EndOfTurnUpdate, 5, false, 15, 0),
            step(ControlActions.EndOfTurnUpdate, 5, false, 16, 0),
            step(ControlActions.HandCardClick, 9, false, 17, 6),
            step(ControlActions.PlayEnergy, 2, true, 0, 1),
            step(ControlActions.BenchCardClick, 10, false, 0, 7),
            step(ControlActions.ActiveCardClick, 14, true, 0, 2),
            step(ControlActions.PlaymatCardAction, 6, false, 0, 5),
            step(ControlActions.PlayEnergy, 2, true, 0, 1),
            step(ControlActions.BenchCardClick, 10, false, 0, 7),
            step(ControlActions.ActiveCardClick, 14, true, 0, 2),
            step(ControlActions.PlaymatCardAction, 6, false, 0, 5),
            step(ControlActions.OpponentPrizeCard, 5, false, 18, 0),
            step(ControlActions.ActiveCardClick, 5, true, 19, 2),
            step(ControlActions.PlaymatCardAction, 6, false, 0, 8),
        ];
        return new DataComposition(new NUXSceneControlModel(NUX.QuickPlayInstructional, steps, null));
    }

    /// <summary>
    /// The second game's instructions: choosing from a list, trainer cards, benching, and the opponent's special conditions.
    /// </summary>
    public static DataComposition AdvancedPlayInstructional()
    {
        NUXSceneControlStep step(ControlActions action, int view, bool multistep, int line, int feedback) =>
            new(Instruction(AdvancedPlayPrefix, line), multistep, action, view, Feedback(feedback));

        NUXSceneControlStep[] steps =
        [
            step(ControlActions.CardClick, 7, false, 0, 0),
            step(ControlActions.PlayEnergy, 13, false, 0, 1),
            step(ControlActions.EndSelection, 19, false, 1, 9),
            step(ControlActions.PlayEnergy, 13, false, 0, 1),
            step(ControlActions.ActiveCardClick, 14, true, 0, 2),
            step(ControlActions.PlaymatCardAction, 6, false, 0, 0),
            step(ControlActions.HandCardClick, 15, false, 2, 10),
            step(ControlActions.PlayEnergy, 13, true, 0, 1),
            step(ControlActions.BenchCardClick, 10, false, 0, 11),
            step(ControlActions.ActiveCardClick, 14, true, 0, 2),
            step(ControlActions.PlaymatCardAction, 6, false, 0, 0),
            step(ControlActions.OpponentPresent, 5, false, 3, 0),
            step(ControlActions.HandCardClick, 16, false, 4, 12),
            step(ControlActions.PlayEnergy, 13, false, 0, 1),
            step(ControlActions.ActiveCardClick, 14, true, 0, 2),
            step(ControlActions.PlaymatCardAction, 4, false, 0, 0),
            step(ControlActions.OpponentPresent, 17, false, 5, 13),
            step(ControlActions.CardClick, 18, false, 6, 0),
        ];
        return new DataComposition(new NUXSceneControlModel(NUX.QuickPlayAdvancedInstructional, steps, null));
    }

    /// <summary>The first trainer challenge: the same instruction in two views, one beside each trainer that may be picked.</summary>
    public static DataComposition FirstTrainerChallengeInstructional()
    {
        var text = Instruction(TrainerChallengePrefix, 1);
        return EntityClicks(NUX.FirstTrainerChallengeInstructional, (0, text), (1, text));
    }

    public static DataComposition SecondTrainerChallengeInstructional() =>
        EntityClicks(NUX.SecondTrainerChallengeInstructional, (2, Instruction(TrainerChallengePrefix, 2)));

    public static DataComposition ThirdTrainerChallengeInstructional() =>
        EntityClicks(NUX.ThirdTrainerChallengeInstructional, (3, Instruction(TrainerChallengePrefix, 3)));

    /// <summary>The league hall's first-visit explanation as a guide's callout, which leaves by itself.</summary>
    public static NUXCalloutModel InitialTrainerChallengeCallout() => PassingCallout(ChallengeTexts.CalloutIntro);

    /// <summary>
    /// The first visit's word when the player has already chosen a practice game: what practice offers, and where the league's
    /// trainers are, as a guide's callout, which leaves by itself.
    /// </summary>
    public static NUXCalloutModel PracticeFirstVisitCallout() => PassingCallout(PracticeFirstVisitLine);

    /// <summary>The hall's word after the first lost league game, as a guide's callout, which leaves by itself.</summary>
    public static NUXCalloutModel TrainerChallengeLossCallout() => PassingCallout(ChallengeTexts.CalloutLoss);

    /// <summary>
    /// Versus, reached for the first time from a won or lost league game: a word on what it offers, which leaves by itself.
    /// </summary>
    public static NUXCalloutModel VersusFlowCallout() => PassingCallout(VersusFlowLine);

    /// <summary>The first versus queue beyond the ready-made decks: a word on the kinds of game, which leaves by itself.</summary>
    public static NUXCalloutModel VersusTypeUpdateCallout() => PassingCallout(VersusTypeUpdateLine);

    public const string VersusFlowLine = "tutorial.nux.callout.versusflow";
    public const string VersusTypeUpdateLine = "tutorial.nux.callout.versustype";
    public const string PracticeFirstVisitLine = "tutorial.nux.callout.practice";

    private static NUXCalloutModel PassingCallout(string line) =>
        new(
            NUXCalloutTypes.LayoutStyle.Left,
            NUXCalloutTypes.AnimationOrigin.Left,
            NUXCalloutTypes.Location.Bot,
            new NUXSpeechStep(line, FteTrainer.Tasni, NUXCharacterEmotions.Default),
            [],
            "",
            autoAdvance: true
        );

    /// <summary>
    /// Versus: the first two views say what it is; the next two look up no text of their own, and the last two show none.
    /// </summary>
    public static DataComposition PvPInstructional()
    {
        var first = Instruction(VersusPrefix, 1);
        var unnamed = L.LT("") ?? "";
        return EntityClicks(NUX.PVPInstructional, (0, first), (1, first), (2, unnamed), (3, unnamed), (4, ""), (5, ""));
    }

    private static DataComposition EntityClicks(NUX kind, params (int View, string Text)[] views) =>
        new(
            new NUXSceneControlModel(
                kind,
                [.. views.Select(view => new NUXSceneControlStep(view.Text, false, ControlActions.EntityClick, view.View, ""))],
                null
            )
        );

    /// <summary>An instruction's text, or the empty text for line 0: the step then shows no bubble.</summary>
    private static string Instruction(string prefix, int line) => line == 0 ? "" : L.LT($"{prefix}step{line}") ?? "";

    /// <summary>What the game says when the player does something other than the step asks; none for 0.</summary>
    private static string Feedback(int line) => line == 0 ? "" : L.LT($"{Prefix}feedback{line}") ?? "";
}
