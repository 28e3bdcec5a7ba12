using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.conditions;

/// <summary>
/// A match scene with the popups and the hints of special conditions, where the player's turn and choices are offered as the server
/// words them.
/// </summary>
public abstract class ConditionHintFixture : MatchSceneFixture
{
    protected readonly PopupManagerBehaviour popups;
    protected readonly PlaymatProvider provider;
    protected readonly List<string> sent = [];
    protected readonly Selection selection;

    protected ConditionHintFixture()
        : base(localAccount: Player1)
    {
        popups = Finder.TryFind<PopupManagerBehaviour>() ?? Managers.AddComponent<PopupManagerBehaviour>();
        if (Finder.TryFind<HintPopupManager>() is null)
            Managers.AddComponent<HintPopupManager>();
        Finder.ClearCache();
        provider = PlaymatProvider.Find();
        (Model.player1Account, Model.player2Account) = (Player1, Player2);
        selection = Selection.Get();
        KeepAnswersIn(sent);
        Step();
    }

    /// <summary>The time the server gives the player for their turn: the countdown runs, its badge hidden until its last seconds.</summary>
    protected const float TurnSeconds = 90f;

    /// <summary>Few enough seconds left that the countdown warns.</summary>
    protected const float LastSeconds = 10f;

    /// <summary>The offer of the player's own turn, as the server words it, with its countdown running.</summary>
    protected void offerTurn()
    {
        Model.activePlayerAccount = Player1;
        selection.BeginOffer(
            JSON.Deserialize<SelectionMessage>(
                $$$"""
                {"name":"SelectionWithTargetsAndActionsRequired","value":{"gameID":"{{{Guid.Empty}}}","counter":3,"offerLength":90,
                 "targetMap":[],"optimalPlayMap":[],"forced":false,"targetType":"{{{SelectionWire.Kinds.Turn}}}","selectionParams":{} }}
                """
            )!
        );
        provider.idleTimer.start(TurnSeconds);
    }

    /// <summary>A choice among buttons put to the player in place of the turn's offer, with or without its clock.</summary>
    protected void askChoice(bool timed)
    {
        selection.EndOffer();
        selection.BeginOffer(
            JSON.Deserialize<SelectionMessage>(
                $$$"""
                {"name":"CustomChoiceRequired","value":{"gameID":"{{{Guid.Empty}}}","counter":4,"offerLength":{{{(timed ? 15 : 0)}}},
                 "buttons":[{"id":"match.choice.yes"},{"id":"match.choice.no"}],"kind":"Buttons"}}
                """
            )!
        );
        if (timed)
            provider.idleTimer.start(TurnSeconds);
        else
            provider.idleTimer.stop();
    }

    /// <summary>The player clicks the first button of the choice, the answer goes, and the server stops the countdown.</summary>
    protected void answerChoice()
    {
        StepUntil(
            () => Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand is CustomChoicePromptCommand { InIdle: true },
            2f,
            "the buttons"
        );
        ((CustomChoicePromptCommand)Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand!).Buttons[0].ReceiveClick();
        StepUntil(() => sent.Count > 0, 1f, "the answer");
        provider.idleTimer.stop();
    }

    /// <summary>Nothing modal stands over the board, and the next button would end the turn.</summary>
    protected bool endTurnReachable => popups.CurrentPopup is null && World.FindComponent<NextButton>() is { IsActive: true };

    protected ConditionHints hints => provider.conditionHints;

    protected bool asleepHintShown => shown(ConditionKeys.AsleepHint);

    protected void fallAsleep() => hints.Show(GamePrefs.HintAsleep, ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint);

    /// <summary>A creature of the given owner on the board that bears the condition, as the server words it.</summary>
    protected EntityComponent bearing(SpecialConditions condition, AccountID owner)
    {
        var card = Card(91, EntityNames.Vexling, owner, [A.CardType.Factory(CardTypes.Vexling), A.SpecialConditions.Factory([condition])]);
        Model.matchEntities = MatchEntities.Create(Player1, EmptyBoard((ZoneNames.Active, card)));
        return Model.matchEntities.All[Id(91)];
    }

    /// <summary>The opponent's turn is on the board with their clock running, as after the player's attack has ended the turn.</summary>
    protected void opponentsClockRuns()
    {
        Model.activePlayerAccount = Player2;
        provider.idleTimer.stop();
        var clock = provider.view.chessClock;
        clock.SetPlayer2Clock(new MutableAttribute<int?>(AttributeIds.Clock, 600));
        clock.SetPlayer2ClockRate(new MutableAttribute<float?>(AttributeIds.ClockRate, -1f));
    }

    /// <summary>A hint with this message is up.</summary>
    protected bool shown(string message) =>
        popups.Popups.Any(popup =>
            popup.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<PopupDialogModel>() is { } dialog
            && dialog.Message == message
        );
}
