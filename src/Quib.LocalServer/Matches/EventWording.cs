using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>
/// Words each event of the rules for one player as the messages of the wire. What the player may know, the sequences and the halves
/// of the wholes in play are the view's: this only says what each event looks like.
/// </summary>
internal sealed class EventWording(PlayerView view)
{
    private const string CoinTitlePrefix = "match.coin.";

    /// <summary>How the client shows a hit that deals damage, as opposed to one that only affects its target.</summary>
    private const string DamagingAction = "DamagingAction";

    public void Say(GameEvent happened)
    {
        switch (happened)
        {
            case MomentBegan began:
                view.Begin(began.Name);
                foreach (var (key, card) in began.Named)
                    view.SendEffect("EntityIDDataEffect", new { key, value = card.Id });
                break;
            case MomentEnded ended:
                view.End();
                break;
            case MomentMarked marked:
                view.SendEffect("StringDataEffect", new { key = marked.Key, value = "" });
                break;
            case HalvesJoined joined:
                view.Join(joined.Whole);
                break;
            case CardMoved { Parted: { } whole } parted:
                view.Part(parted.Card, whole);
                break;
            case CardMoved { Card: var half } when view.IsShownHalf(half.Id):
                if (half.Zone == Zone.Beneath && half.Host?.Halves?.Bottom == half)
                    break; // It lies out of play already, where its whole is drawn from.
                view.LeaveWhole(half);
                break;
            case CardMoved moved:
                view.Moved(moved.Card);
                break;
            case PileShuffled shuffled:
                view.Send("Shuffled", new { gameID = view.Table.GameId, entityID = view.Table.Pile(shuffled.Player, shuffled.Zone) });
                break;
            case DeckRenamed renamed:
                Renamed(renamed);
                break;
            case CoinsFlipped coins:
                Coins(coins);
                break;
            case TurnedFaceUp faceUp:
                foreach (var card in faceUp.Cards.SelectMany(card => card.Stack).Where(card => !view.Knows(card.Id)))
                    view.Introduce(card);
                break;
            case CardsShown shown:
                Shown(shown);
                break;
            case Guessed guessed when guessed.Player != view.Viewer:
                Guess(guessed);
                break;
            case CardsRevealed revealed:
                Revealed(revealed);
                break;
            case CardsPeeked peeked when peeked.Player == view.Viewer:
                Peeked(peeked);
                break;
            case ClockHeld held:
                Hold(held);
                break;
            case ActivePlayerChanged active:
                TurnPasses(active);
                break;
            case AbilityBegan began:
                AbilityUsed(began);
                break;
            case AbilityEnded ended:
                view.SendEffect("AbilityFinishedEffect", new { eID = ended.Source.Id });
                break;
            case AttackersChanged attackers:
                view.Modify(
                    view.Table.Playmat,
                    new { name = AttributeIds.AttackingEntities, value = attackers.Attackers.Select(card => card.Id).ToList() }
                );
                break;
            case AttackHit hit:
                Hit(hit);
                break;
            case AttackMissed missed:
                Miss(missed);
                break;
            case Shielded shielded:
                Shield(shielded);
                break;
            case EffectTouched touched:
                view.SendEffect("NonDamagingTargetsEffect", new { targets = touched.Targets.Select(card => card.Id).ToList() });
                break;
            case TokenSpent spent:
                view.SendEffect(
                    spent.Limit == GameLimit.ZO ? "ZOAttackUsedEffect" : "BROLMPowerUsedEffect",
                    new { user = view.Table.Seats[spent.Player].AccountId }
                );
                break;
            case AttackEnded ended:
                view.SendEffect("CleanupAttackEffect", new { entityID = ended.Attacker.Id });
                break;
            case HandsThrown thrown:
                Throws(thrown);
                break;
            case Evolved evolved:
                view.SendEffect("EvolveWithContextEffect", new { source = evolved.Evolution.Id, targets = new[] { evolved.Base.Id } });
                break;
            case EnergySent sent:
                view.SendEffect(
                    "EnergySwapEffect",
                    new { source = sent.Source.Id, targets = sent.Targets.Select(card => card.Id).ToList() }
                );
                break;
            // Damage that comes back from a creature names it, so that the log says where the damage came from.
            case DamagePlaced { Origin: { } origin } placed when view.Knows(placed.Target.Id) && view.Knows(origin.Id):
                view.SendEffect(
                    "PlaceDamageEffect",
                    new
                    {
                        destinationID = placed.Target.Id,
                        originID = origin.Id,
                        amount = placed.Amount,
                    }
                );
                break;
            case DamagePlaced placed when view.Knows(placed.Target.Id):
                view.SendEffect("PlaceDamageEffect", new { destinationID = placed.Target.Id, amount = placed.Amount });
                break;
            case Healed healed when view.Knows(healed.Target.Id):
                Heal(healed);
                break;
            case HitPointsChanged changed when view.Knows(changed.Card.Id):
                view.Modify(changed.Card.Id, CardEntity.HitPoints(view.Game, changed.Card));
                break;
            case RetreatCostChanged changed when view.Knows(changed.Card.Id):
                view.Modify(changed.Card.Id, new { name = AttributeIds.RetreatCost, value = changed.Cost });
                break;
            case ConditionsChanged changed when view.Knows(changed.Card.Id):
                view.Modify(changed.Card.Id, new { name = AttributeIds.SpecialConditions, value = changed.Conditions });
                break;
            case LastingChanged changed when view.Knows(changed.Card.Id):
                view.Modify(changed.Card.Id, CardEntity.Visualizations(changed.Effects));
                break;
            case PrizesChanged prizes:
                view.Modify(
                    view.Table.Pile(prizes.Player, Zone.Prizes),
                    new { name = AttributeIds.EmptySlots, value = prizes.TakenPlaces }
                );
                break;
            case BenchSizeChanged size:
                foreach (var seat in new[] { 0, 1 })
                    view.Modify(view.Table.Pile(seat, Zone.Bench), new { name = AttributeIds.PileSlot, value = size.Size });
                break;
            case ActionFinished:
                view.SendEffect("PostActionPhaseEffect", new { });
                break;
            case SuddenDeathBegan:
                view.Send("SuddenDeathGameMessage", new { gameID = view.Table.GameId, suddenDeathRound = view.Game.SuddenDeaths });
                view.Send("SerializedGameState", view.State(view.Options));
                break;
        }
    }

    /// <summary>Coins flipped over cards, with the name of what flipped them.</summary>
    private void Coins(CoinsFlipped coins)
    {
        view.SendEffect(
            "MultipleCoinFlipWithContextEffect",
            new
            {
                resultLst = coins.Heads.Select(heads => heads ? 0 : 1).ToList(),
                source = view.Table.Players[coins.Player],
                targets = coins.Over.Select(card => card.Id).ToList(),
                title = coins is { Source: { } source, Ability: { } ability }
                    ? CardAttributes.Describe(source.Card, ability).Title
                    : Json.Text(CoinTitlePrefix + coins.Moment.ToLowerInvariant()),
            }
        );
    }

    /// <summary>The opponent's guess at the kind of the top card of their deck.</summary>
    private void Guess(Guessed guessed)
    {
        // The other side reads that the opponent is guessing, and then how the guess came out.
        view.Send(
            "CustomChoiceOfferMessage",
            new
            {
                gameID = view.Table.GameId,
                selectingPlayer = view.Table.Seats[guessed.Player].AccountId,
                prompt = Json.Text(MatchPrompts.Guess),
                buttons = OfferWording.GuessButtons.Select(Json.Text),
                sourceEntity = guessed.Source.Id,
                selection = guessed.Chosen,
                correctChoice = guessed.Correct,
            }
        );
    }

    /// <summary>A card holds a player's clock.</summary>
    private void Hold(ClockHeld held)
    {
        // The player whose clock stands still is held on the prompt until they go on; everyone else only reads why.
        view.SendEffect(
            "PauseOnPromptEffect",
            new
            {
                buttonText = Json.Text(MatchPrompts.HeldButton),
                prompt = Json.Text(held.Player == view.Viewer ? MatchPrompts.Held : MatchPrompts.OpponentHeld),
                doPause = held.Player == view.Viewer,
            }
        );
    }

    /// <summary>The turn passes: whose it is now, and which clock runs.</summary>
    private void TurnPasses(ActivePlayerChanged active)
    {
        view.Send(
            "ActivePlayerSet",
            new
            {
                gameID = view.Table.GameId,
                accountID = view.Table.Seats[active.Player].AccountId,
                turn = active.Turn,
            }
        );
        for (var seat = 0; seat < view.Table.Players.Count; seat++)
        {
            // The board takes a clock's rate at once but its figure in turn, behind the moves that it still plays: the figure of
            // the clock that runs from now would set the board's count back up. The board holds that figure already, told when
            // the clock last stopped; the figure of the clock that stops is told, and corrects what the board counted.
            if (seat != active.Player)
                view.ShowClock(seat);
            view.Modify(
                view.Table.Players[seat],
                new { name = AttributeIds.ClockRate, value = seat == active.Player ? PlayerView.RunningRate : PlayerView.HeldRate }
            );
        }
    }

    /// <summary>An ability or attack begins.</summary>
    private void AbilityUsed(AbilityBegan began)
    {
        view.SendEffect(
            "AbilityPlayedEffect",
            new
            {
                eID = began.Source.Id,
                abilityID = began.Ability.Id,
                abilityTitle = CardAttributes.Describe(began.Source.Card, began.Ability).Title,
                abilityType = AbilityType(began.Ability),
            }
        );
    }

    /// <summary>An attack's hit on its target.</summary>
    private void Hit(AttackHit hit)
    {
        view.SendEffect(
            "QuibAttackEffect",
            new
            {
                damageSource = hit.Attacker.Id,
                entityID = hit.Target.Id,
                damageAmount = hit.Amount,
                damageType = new[] { (hit.Attacker.Creature?.Type ?? VexlingTypes.Colorless).ToString() },
                attackName = CardAttributes.Describe(hit.Attacker.Card, hit.Attack).Title,
                weaknessTriggered = hit.Weakness,
                resistanceTrigger = hit.Resistance,
                damageModification = hit.Modification,
                visualType = DamagingAction,
            }
        );
    }

    /// <summary>An attack that missed.</summary>
    private void Miss(AttackMissed missed)
    {
        // A miss deals nothing to the creature that the attack was aimed at; an attack that aimed at none touches none.
        view.SendEffect(
            "NonDamagingTargetsEffect",
            new
            {
                targets = missed.AtTheFoe && view.Game.Sides[1 - missed.Attacker.Owner].Active is { } aimed
                    ? [aimed.Id]
                    : Array.Empty<Guid>(),
            }
        );
    }

    /// <summary>Creatures that an effect shields.</summary>
    private void Shield(Shielded shielded)
    {
        view.SendEffect(
            "ShieldTargetsEffect",
            new
            {
                source = shielded.Source.Id,
                targets = shielded.Targets.Select(card => card.Id).ToList(),
                wasDamage = shielded.WasDamage,
            }
        );
    }

    /// <summary>A creature healed.</summary>
    private void Heal(Healed healed)
    {
        // A heal between turns names its lasting ability, which no use of it has told of before.
        view.SendEffect(
            "CreatureHealWithContextEvent",
            new
            {
                targets = new[] { healed.Target.Id },
                amount = healed.Amount,
                abilityTitle = healed.By is { } by ? CardAttributes.Describe(by.Holder, by.Ability).Title : null,
            }
        );
    }

    /// <summary>Every place of a shuffled deck goes on under a new id, so that nobody can follow a card through the shuffle.</summary>
    private void Renamed(DeckRenamed renamed)
    {
        foreach (var (old, now) in renamed.Renamed)
            view.Send(
                "MapEntityID",
                new
                {
                    gameID = view.Table.GameId,
                    oldID = old,
                    newID = now,
                }
            );
    }

    /// <summary>The hands that each side threw in a game of rock, paper, scissors.</summary>
    private void Throws(HandsThrown thrown)
    {
        var choices = new Dictionary<string, int>();
        for (var seat = 0; seat < thrown.Throws.Count; seat++)
            choices[view.Table.Seats[seat].AccountId.ToString()] = thrown.Throws[seat];
        view.SendEffect("RockPaperScissorsEffect", new { choices });
    }

    private void Shown(CardsShown shown)
    {
        if (shown.Why == SequenceNames.Mulligan && StandIns(shown) is { } pages)
        {
            var places = pages.SelectMany(page => page).DistinctBy(shownAs => shownAs.Place).ToList();
            foreach (var (place, card) in places)
                view.IntroduceAt(place, card);
            Redealt(shown.Player, pages);
            foreach (var (place, _) in places)
                view.Hide(place);
            return;
        }
        var cards = shown.Piles.SelectMany(pile => pile).Distinct().ToList();
        foreach (var card in cards.Where(card => !view.Knows(card.Id)))
            view.Introduce(card, evenUnseen: true);
        if (shown.Why == SequenceNames.Mulligan)
            Redealt(shown.Player, [.. shown.Piles.Select(pile => pile.Select(card => (card, card)).ToList())]);
        else
        {
            // One card at a time, each taken back to where it lies once it has been shown. The key of taking it back is
            // written with a capital, which the naming of properties would lower, hence a map.
            foreach (var card in cards)
                view.SendEffect(
                    "RevealCardToAllEffect",
                    new Dictionary<string, object>
                    {
                        ["entityID"] = card.Id,
                        ["Return"] = true,
                        ["alwaysReveal"] = shown.Why == SequenceNames.AlwaysReveal,
                    }
                );
        }
        foreach (var card in cards.Where(card => !Game.IsVisibleTo(card, view.Viewer)))
            view.Hide(card);
    }

    /// <summary>
    /// The hands dealt again, each card with the card of its owner's deck whose place stands for it in the window; nothing when the
    /// deck is too short for them. The hands' cards lie in the deck or back in the hand by now, and their own ids would tell where:
    /// the ids of a deck belong to its places. A place stands for cards of one kind only, the kind that it is introduced as.
    /// </summary>
    private List<List<(GameCard Place, GameCard Card)>>? StandIns(CardsShown shown)
    {
        var deck = view.Game.Sides[shown.Player].Deck;
        // Each kind has a run of places as long as the most cards of that kind in one hand.
        var first = new Dictionary<string, int>();
        var runs = 0;
        foreach (var kind in shown.Piles.SelectMany(pile => pile.CountBy(CardEntity.ClassOf)).GroupBy(kind => kind.Key, kind => kind.Value))
        {
            first[kind.Key] = runs;
            runs += kind.Max();
        }
        if (runs > deck.Count)
            return null;
        return
        [
            .. shown.Piles.Select(pile =>
            {
                var next = new Dictionary<string, int>(first);
                return pile.Select(card => (deck[next[CardEntity.ClassOf(card)]++], card)).ToList();
            }),
        ];
    }

    /// <summary>
    /// Shows the hands dealt again in their window, one page each, each card under the id of the card that stands for it.
    /// </summary>
    private void Redealt(int player, List<List<(GameCard Place, GameCard Card)>> pages) =>
        view.SendEffect(
            "MulliganRevealCardsEffect",
            new
            {
                player = view.Table.Seats[player].AccountId,
                entityIDPiles = pages
                    .Select(page =>
                        page.ToDictionary(shownAs => shownAs.Place.Id, shownAs => CardEntity.Attributes(view.Game, shownAs.Card))
                    )
                    .ToList(),
                prompt = Json.Text(player == view.Viewer ? ViewerTexts.OwnMulligans : ViewerTexts.OpponentMulligans),
            }
        );

    /// <summary>
    /// Shows the cards to this player in the reveal window, told whose they are, and hides again those that this player may not
    /// see once it is closed.
    /// </summary>
    private void Revealed(CardsRevealed revealed)
    {
        foreach (var card in revealed.Cards.Where(card => !view.Knows(card.Id)))
            view.Introduce(card, evenUnseen: true);
        var prompts = new Dictionary<string, object>();
        for (var seat = 0; seat < view.Table.Seats.Count; seat++)
        {
            var whose = seat == revealed.Owner ? "own" : "foe";
            prompts[view.Table.Seats[seat].AccountId.ToString()] = Json.Text($"match.reveal.{whose}{revealed.What}");
        }
        view.SendEffect(
            "RevealCardsToAllEffect",
            new
            {
                entityID = revealed.Cards.Select(card => card.Id).ToList(),
                playerPrompt = prompts,
                revealSource = revealed.Source.Id,
            }
        );
        foreach (var card in revealed.Cards.Where(card => !Game.IsVisibleTo(card, view.Viewer)))
            view.Hide(card);
    }

    /// <summary>Shows the cards to this player alone in the reveal window, and hides them again once it is closed.</summary>
    private void Peeked(CardsPeeked peeked)
    {
        foreach (var card in peeked.Cards.Where(card => !view.Knows(card.Id)))
            view.Introduce(card, evenUnseen: true);
        view.SendEffect(
            "RevealCardsToPlayerEffect",
            new
            {
                player = view.Table.Seats[peeked.Player].AccountId,
                entityID = peeked.Cards.Select(card => card.Id).ToList(),
                prompt = Json.Text(MatchPrompts.Peek),
                revealSource = peeked.Source.Id,
            }
        );
        foreach (var card in peeked.Cards.Where(card => !Game.IsVisibleTo(card, view.Viewer)))
            view.Hide(card);
    }

    private static string AbilityType(Ability ability) =>
        ability.Kind switch
        {
            AbilityKind.Attack => "Attack",
            AbilityKind.Ability or AbilityKind.Power => "ZamoAbility",
            AbilityKind.Stadium => "Stadium",
            // The client knows no kind of its own for what a trainer does when it is played.
            _ => "ALL",
        };
}
