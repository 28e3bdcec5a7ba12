using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Tutorial;

/// <summary>
/// Coaches the player of a tutorial game from the client's side. Before each question to the player it sends the notes, arrows and
/// answers that fit the moment: which card to play, what the game refuses for now, which attack to use. Each goes to the client as a
/// client action inside a sequence of its own, so that it plays once, in order, on the board that is already there.
/// </summary>
public sealed class TutorialGuide(Game game, int seat, int lesson)
{
    /// <summary>The two lessons: the first game teaches energy, attacks and a look at a card; the second the bench as well.</summary>
    public const int FirstLesson = 0;

    public const int SecondLesson = 1;

    /// <summary>How the trainer of a tutorial game plays: only its creatures and energy, and the attack that deals most.</summary>
    public static readonly string TrainerDifficulty = ChallengeDifficulties.Ordered[0];

    private const string Texts = "tutorial.match.";

    private static readonly Guid Note = StableId.Of("tutorial/note");
    private static readonly Guid CardArrow = StableId.Of("tutorial/arrow/card");
    private static readonly Guid TargetArrow = StableId.Of("tutorial/arrow/target");
    private static readonly Guid WrongCard = StableId.Of("tutorial/response/wrongcard");
    private static readonly Guid EndTurn = StableId.Of("tutorial/response/endturn");
    private static readonly Guid AttackMenu = StableId.Of("tutorial/response/attackmenu");
    private static readonly Guid WrongAttack = StableId.Of("tutorial/response/wrongattack");
    private static readonly Guid Retreat = StableId.Of("tutorial/response/retreat");
    private static readonly Guid WrongTarget = StableId.Of("tutorial/response/wrongtarget");
    private static readonly Guid WrongDrop = StableId.Of("tutorial/response/wrongdrop");

    private readonly HashSet<Guid> installed = [];
    private int lastCounter = -1;
    private int guidedTurn = -1;
    private int ownTurns;
    private bool arrowsShown;
    private bool noteShown;
    private bool benchTaught;

    /// <summary>The notes of the moment, sent before the offer itself; an offer that was guided once is not guided again.</summary>
    public void BeforeOffer(PlayerView view, Offer offer)
    {
        if (offer.Player != seat || offer.Counter == lastCounter || game.IsOver)
            return;
        lastCounter = offer.Counter;
        var actions = Guide(offer).ToList();
        if (actions.Count == 0)
            return;
        view.Suspend();
        Send(view, actions);
    }

    /// <summary>
    /// The player's board has been loaded anew, as after a sign-in in the middle of the game: it shows none of the notes, arrows and
    /// refusals sent before, so the offer that is open is guided again on it, as it stands.
    /// </summary>
    public void BoardLoaded(int viewer)
    {
        if (viewer != seat)
            return;
        lastCounter = -1;
        installed.Clear();
        (noteShown, arrowsShown) = (false, false);
    }

    /// <summary>
    /// Once the player has answered an offer, its note, arrows and refusals go at once: they spoke of that offer, and would otherwise
    /// stay on the board through the opponent's moves until the player is asked again. They go in a sequence of their own, ahead of
    /// what the answer brings (<see cref="GoesOn"/>), since the sequences the answer opens may stay open through the set-up or the
    /// opponent's turn; an answer that brings nothing takes them away after it.
    /// </summary>
    public void AfterAnswer(PlayerView view, Offer offer)
    {
        if (offer.Player == seat && !game.IsOver)
            Send(view, Answered().ToList());
    }

    /// <summary>The game goes on after the player's answer: what spoke of the offer goes first.</summary>
    public void GoesOn(PlayerView view)
    {
        if (view.Viewer == seat && !game.IsOver)
            Send(view, Answered().ToList());
    }

    /// <summary>What takes away the guidance of the offer just answered; nothing when none is shown.</summary>
    public IEnumerable<object> Answered() => noteShown || arrowsShown || installed.Count > 0 ? Tidy() : [];

    private static void Send(PlayerView view, List<object> actions)
    {
        if (actions.Count == 0)
            return;
        view.Begin(SequenceNames.SerialSequence);
        foreach (var action in actions)
            view.Send("RunClientAction", new { gameID = view.Table.GameId, clientAction = action });
        view.End();
    }

    /// <summary>What the client is to do before this offer, in order.</summary>
    public IEnumerable<object> Guide(Offer offer) =>
        offer switch
        {
            PickOffer { Kind: PickKind.InitialActive } pick => [.. Tidy(), Popup("active"), Arrow(CardArrow, [Starter(pick)])],
            PickOffer { Kind: PickKind.InitialBench } => [.. Tidy(), Popup("setupbench")],
            // Only a knock-out leaves the place empty; a card that switches asks for the new one without anything having fallen.
            PickOffer { Kind: PickKind.ReplaceActive } => [.. Tidy(), Popup("replace")],
            TurnOffer turn => Turn(turn),
            // What an effect asks for is answered with the last note out of the way.
            _ => Tidy(),
        };

    private IEnumerable<object> Turn(TurnOffer offer)
    {
        var side = game.Sides[seat];
        var firstOfTurn = guidedTurn != game.Turn;
        if (firstOfTurn)
        {
            guidedTurn = game.Turn;
            ownTurns++;
        }
        var steps = new List<object>(Tidy());
        if (firstOfTurn)
            steps.AddRange(OpeningNotes(side));

        // The second game benches first a creature that an evolution in the hand goes on, where there is one (see Starter).
        var bench =
            offer.Actions.FirstOrDefault(action => action.Kind == ActionKind.Bench && lesson == SecondLesson && Evolves(action.Card))
            ?? offer.Actions.FirstOrDefault(action => action.Kind == ActionKind.Bench);
        var energy = EnergyFor(offer, side);
        // Attacks are offered in printed order, the strongest usually last.
        var attack = offer.Actions.LastOrDefault(action => action.Kind == ActionKind.Attack);
        // The second game teaches the bench once, and again whenever the bench is empty: every other card waits while the coach
        // asks for energy or the attack, so a player who follows the notes would otherwise meet the next knock-out alone.
        if (lesson == SecondLesson && bench is not null && (!benchTaught || side.Bench.Count == 0))
        {
            benchTaught = true;
            steps.AddRange(Lead("bench", "endturn.bench", bench.Card, null));
        }
        // The second game lets an evolution in the hand be played, and leads it before the energy: every other card waits while the
        // coach asks for energy or the attack, and one of the two is asked for in nearly every turn, so a player who held an evolution
        // would never be let to play it. An energy chosen afterwards is chosen for the attacks of the evolved creature.
        else if (lesson == SecondLesson && EvolutionFor(offer, side) is { } evolution)
            steps.AddRange(Lead("evolve", "endturn.evolve", evolution.Card, evolution.Target));
        // Every turn of the lesson is coached: an energy card first, then the attack, else the end of the turn.
        else if (energy is { } attach && !side.EnergyPlayed)
            steps.AddRange(
                attach.Target == side.Active
                    ? Lead("energy", "endturn", attach.Card.Card, side.Active)
                    : Lead("energy.bench", "endturn.energy.bench", attach.Card.Card, attach.Target)
            );
        else if (attack?.Ability is { } strike)
            steps.AddRange(LeadTheAttack(strike, side));
        // Only the game's very first turn forbids the attack: a player who goes second may attack in their first turn.
        else if (game.Turn == 1)
            steps.Add(Popup("endturn.now"));
        else
            steps.Add(Popup("endturn.later"));
        return steps;
    }

    /// <summary>
    /// The notes that open the player's first two turns: the welcome, with the opponent's word after it, and in the first game a close
    /// look at a card.
    /// </summary>
    private IEnumerable<object> OpeningNotes(Side side)
    {
        if (ownTurns == 1)
        {
            yield return Popup(lesson == FirstLesson ? "welcome" : "welcome2", blocking: true);
            // The opponent has a word of their own once the player has read the welcome.
            yield return new { name = "ShowBanter", text = Texts + (lesson == FirstLesson ? "banter" : "banter2") };
        }
        // The first game has the player look closely at a card before the second turn goes on: an arrow shows which, and goes
        // once its zoom has been closed, before the turn's own lesson points elsewhere.
        if (ownTurns == 2 && lesson == FirstLesson && side.Active is { } looked)
        {
            yield return Popup("zoom", blocking: false);
            yield return Arrow(CardArrow, [looked]);
            yield return new { name = "RequirePileZoom", entityID = looked.Id };
            yield return new { name = "HideArrow", handle = CardArrow };
        }
    }

    /// <summary>
    /// The attack led: its note and the arrow at the attacker, then the menu's own arrow at the attack, and every other card, attack,
    /// retreat and end of the turn refused with a word until the attack is made.
    /// </summary>
    private IEnumerable<object> LeadTheAttack(Ability strike, Side side)
    {
        yield return Popup("attack");
        yield return Arrow(CardArrow, side.Active is null ? [] : [side.Active]);
        // Once the menu is open its own arrow leads; the creature's arrow fades while the creature stands lifted for its menu, and
        // is back on it when the menu is put away without an attack.
        yield return Install(
            AttackMenu,
            new { name = "AbilityMenuDisplayed" },
            new { name = "ShowAbilityMenuArrow", abilityID = strike.Id }
        );
        // The note asks for the attack its arrow points at; another is refused with a word, as another card is.
        yield return Install(
            WrongAttack,
            new { name = "AttackSelectedOtherThan", abilityID = strike.Id },
            new { name = "NopBlock" },
            new { name = "FailFeedback", text = Texts + "wrongattack" }
        );
        // The menu's retreat would leave the lesson without its attacker: it is refused as another attack is.
        yield return Install(
            Retreat,
            new { name = "RetreatSelected" },
            new { name = "NopBlock" },
            new { name = "FailFeedback", text = Texts + "wrongretreat" }
        );
        // The turn ends with that attack: a card of the hand is refused with a word while it waits, and the client marks none
        // of them as playable; so is a card dropped on a creature, as an evolution, and the end of the turn before the attack,
        // which would leave the lesson unlearnt.
        yield return Install(
            WrongCard,
            new { name = "CardInHandSelected" },
            new { name = "NopBlock" },
            new { name = "FailFeedback", text = Texts + "wrongcard.attack" }
        );
        if (RefuseDrops(WrongDrop, side.InPlay, "wrongcard.attack") is { } refusal)
            yield return refusal;
        yield return RefuseEndTurn("endturn.attack");
    }

    /// <summary>
    /// The starter that the arrow points at. The second game teaches that a benched creature steps in when the active one is knocked
    /// out, and lets the player evolve: a starter that the hand's evolution goes on would grow too strong for the trainer to knock out,
    /// so it points at one that no evolution in the hand goes on where there is one, and the other waits for the bench and grows there.
    /// </summary>
    private GameCard Starter(PickOffer pick) =>
        lesson == SecondLesson ? pick.Candidates.FirstOrDefault(card => !Evolves(card)) ?? pick.Candidates[0] : pick.Candidates[0];

    /// <summary>Whether an evolution in the player's hand goes on this creature.</summary>
    private bool Evolves(GameCard creature) =>
        game.Sides[seat].Hand.Any(card => card.Creature is { EvolvesFrom: { } from } && from == creature.Card.Name);

    /// <summary>
    /// The evolution that the lesson leads to, and the creature it goes on: a benched creature where it can, so that the active one
    /// still falls to the trainer and the evolved one steps in; else the active creature. None that ends the turn, which would leave
    /// the turn's energy and attack unplayed.
    /// </summary>
    private static (GameCard Card, GameCard Target)? EvolutionFor(TurnOffer offer, Side side)
    {
        foreach (var action in offer.Actions.Where(action => action.Kind == ActionKind.Evolve))
        {
            if (action.Card.Creature is { IsIZ: true, Stage: VexlingStage.Stage1 })
                continue;
            var bases = action.Steps[0].Candidates;
            return (action.Card, bases.FirstOrDefault(creature => creature != side.Active) ?? bases[0]);
        }
        return null;
    }

    /// <summary>
    /// The energy card that the lesson points at, and the creature it goes on. The active creature takes it while one of its attacks
    /// still waits for energy; once every attack it has is paid for, an energy there would stand idle, so it goes to a benched creature
    /// whose attacks still wait, an evolved one first, which is then ready to attack when it steps in after a knock-out.
    /// </summary>
    private static (TurnAction Card, GameCard? Target)? EnergyFor(TurnOffer offer, Side side)
    {
        var energies = offer.Actions.Where(action => action.Kind == ActionKind.AttachEnergy).ToList();
        if (energies.Count == 0)
            return null;
        if (side.Active is not { } active)
            return (energies[0], null);
        if (!Paid(active))
            return (EnergyFor(energies, active), active);
        var waiting = side
            .Bench.Where(benched => !Paid(benched) && energies.TrueForAll(action => action.Steps[0].Candidates.Contains(benched)))
            .OrderByDescending(benched => benched.Beneath.Count)
            .FirstOrDefault();
        return waiting is null ? (EnergyFor(energies, active), active) : (EnergyFor(energies, waiting), waiting);
    }

    /// <summary>Whether the creature has the energy for every attack it has.</summary>
    private static bool Paid(GameCard creature) => TurnActions.Attacks(creature).All(attack => Energy.Pays(creature.Energy, attack.Cost));

    /// <summary>
    /// The energy card for this creature: one that brings one of its attacks within reach, one of a type that its attacks ask for
    /// first, else one of a type that they ask for, else the first in the hand. Pointing at any other would lead the player to an
    /// attack they could not pay for, or spend a card of a type that another creature asks for where any energy would do.
    /// </summary>
    private static TurnAction EnergyFor(List<TurnAction> energies, GameCard creature)
    {
        var attacks = TurnActions.Attacks(creature).ToList();
        bool Completes(GameCard card) =>
            attacks.Any(attack => !Energy.Pays(creature.Energy, attack.Cost) && Energy.Pays([.. creature.Energy, card], attack.Cost));
        bool Named(GameCard card) =>
            ((EnergyCard)card.Card).Provides.Any(units =>
                units.Any(type => type != VexlingTypes.Colorless && attacks.Any(attack => attack.Cost.Contains(type)))
            );
        return energies.FirstOrDefault(action => Completes(action.Card) && Named(action.Card))
            ?? energies.FirstOrDefault(action => Completes(action.Card))
            ?? energies.FirstOrDefault(action => Named(action.Card))
            ?? energies[0];
    }

    /// <summary>
    /// Points at the card to play and where it goes; another card, an attack, the retreat and the end of the turn are refused until it
    /// is played, the end of the turn with a note that names what the lesson asks first.
    /// </summary>
    private IEnumerable<object> Lead(string lessonText, string endTurnText, GameCard card, GameCard? target)
    {
        yield return Popup(lessonText);
        yield return Arrow(CardArrow, [card]);
        if (target is not null)
            yield return Arrow(TargetArrow, [target]);
        yield return Install(
            WrongCard,
            new { name = "CardInHandSelected", archetypeID = card.Card.Id },
            new { name = "NopBlock" },
            new { name = "FailFeedback", text = Texts + "wrongcard" }
        );
        // The attacks and the retreat wait for the card as well: an attack would end the turn, and a retreat send the creature away,
        // with the step not made. An attack refusal that names no attack refuses every attack of the menu.
        yield return Install(
            WrongAttack,
            new { name = "AttackSelectedOtherThan" },
            new { name = "NopBlock" },
            new { name = "FailFeedback", text = Texts + "playfirst" }
        );
        yield return Install(
            Retreat,
            new { name = "RetreatSelected" },
            new { name = "NopBlock" },
            new { name = "FailFeedback", text = Texts + "playfirst" }
        );
        // The card goes where the second arrow points: dropped on another of the player's creatures, it is refused with a word too.
        if (
            target is not null
            && RefuseDrops(WrongTarget, game.Sides[seat].InPlay.Where(other => other != target), "wrongtarget") is { } refusal
        )
            yield return refusal;
        yield return RefuseEndTurn(endTurnText);
    }

    /// <summary>Keeps the turn from ending, with a note that names what the lesson asks first.</summary>
    private object RefuseEndTurn(string text) =>
        Install(
            EndTurn,
            new
            {
                name = "EndTurnClick",
                stateChecks = Array.Empty<object>(),
                phase = "",
            },
            new
            {
                name = "ShowPopup",
                text = Texts + text,
                blocking = false,
                modal = false,
            },
            new { name = "NopBlock" }
        );

    /// <summary>Refuses with a word any card dropped on one of these creatures; nothing when there are none.</summary>
    private object? RefuseDrops(Guid handle, IEnumerable<GameCard> creatures, string text)
    {
        var refused = creatures.Select(creature => creature.Id).ToArray();
        if (refused.Length == 0)
            return null;
        return Install(
            handle,
            new
            {
                name = "SelectionStepTwo",
                invalidEntityIDs = refused,
                isReverse = true,
            },
            new { name = "NopBlock" },
            new { name = "FailFeedback", text = Texts + text }
        );
    }

    /// <summary>Takes away what the last offer showed and asked.</summary>
    private IEnumerable<object> Tidy()
    {
        if (arrowsShown)
        {
            arrowsShown = false;
            yield return new { name = "HideArrow", handle = CardArrow };
            yield return new { name = "HideArrow", handle = TargetArrow };
        }
        foreach (var handle in installed.ToList())
        {
            installed.Remove(handle);
            yield return new { name = "UninstallEventResponse", handle };
        }
        noteShown = false;
        yield return new { name = "HidePopup", handle = Note };
    }

    private object Popup(string text, bool blocking = false)
    {
        noteShown = true;
        return new
        {
            name = "ShowPopup",
            text = Texts + text,
            handle = Note,
            blocking,
            // The note near the top of the screen, which leaves the player's own cards in view.
            modal = false,
        };
    }

    private object Arrow(Guid handle, IEnumerable<GameCard> cards)
    {
        arrowsShown = true;
        return new
        {
            name = "ShowArrow",
            entityIDs = cards.Select(card => card.Id).ToArray(),
            handle,
            waitMilliseconds = 0,
        };
    }

    private object Install(Guid handle, object clientEvent, params object[] actions)
    {
        installed.Add(handle);
        return new
        {
            name = "InstallEventResponse",
            eventResponse = new
            {
                @event = clientEvent,
                action = actions,
                handle,
            },
        };
    }
}
