using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>
/// Words a game for one player: every event becomes the messages that this player may see, wrapped in their sequences.
/// A card is introduced only when the player may see it, and hidden again as soon as the player may not.
/// </summary>
public sealed class PlayerView
{
    private const int MoveMilliseconds = 300;
    private const string CoinTitlePrefix = "match.coin.";
    private const float RunningRate = -1f;
    private const float HeldRate = 0f;

    /// <summary>How the client shows a hit that deals damage, as opposed to one that only affects its target.</summary>
    private const string DamagingAction = "DamagingAction";

    private readonly Game game;
    private readonly MatchTable table;
    private readonly HashSet<Guid> known = [];

    /// <summary>The creatures in two halves that this player has been shown as wholes.</summary>
    private readonly HashSet<Guid> wholes = [];

    /// <summary>
    /// The halves of the wholes in play, as they lie out of play in the order in which they came there: each is a card of its own,
    /// from which the client draws its whole.
    /// </summary>
    private readonly List<(Guid Id, GameCard Card)> halves = [];
    private readonly Stack<(Guid Id, string Name)> open = [];
    private List<string>? suspended;
    private readonly List<string> faults = [];
    private readonly List<Message> outbox = [];
    private IReadOnlyDictionary<string, string> options = new Dictionary<string, string>();

    public PlayerView(Game game, int viewer, MatchTable? table = null)
    {
        this.game = game;
        Viewer = viewer;
        this.table = table ?? new MatchTable(Guid.Empty, [new(Guid.Empty, "", false), new(Guid.Empty, "", true)], 0);
        game.Happened += Word;
    }

    public int Viewer { get; }

    /// <summary>The seconds left on each seat's clock; without it the clocks are not shown.</summary>
    public Func<int, int>? ClockSeconds { get; init; }

    /// <summary>Raised for each message as soon as it is worded; without a listener the messages wait in <see cref="Take"/>.</summary>
    public event Action<Message>? Worded;

    public MatchTable Table => table;

    /// <summary>Stops wording the game.</summary>
    public void Detach() => game.Happened -= Word;

    /// <summary>The messages worded since the last call.</summary>
    public List<Message> Take()
    {
        var taken = outbox.ToList();
        outbox.Clear();
        return taken;
    }

    /// <summary>The cards that this player has been shown and may not see; nothing for a sound view.</summary>
    public IEnumerable<string> Disclosed() =>
        faults.Concat(
            game.AllCards.Where(card => known.Contains(card.Id) && !Game.IsVisibleTo(card, Viewer)).Select(card => $"{card} in {card.Zone}")
        );

    /// <summary>The whole board as this player may see it, which also counts as having shown those cards.</summary>
    public object State(IReadOnlyDictionary<string, string> options)
    {
        this.options = options;
        known.Clear();
        wholes.Clear();
        foreach (var card in game.AllCards.Where(card => Game.IsVisibleTo(card, Viewer)))
            known.Add(card.Id);
        var parted = halves.Where(half => !IsHalfInPlay(half.Id, half.Card)).ToList();
        halves.RemoveAll(parted.Contains);
        foreach (var whole in game.AllCards.Where(card => card.Halves is not null && Game.IsVisibleTo(card, Viewer)))
        {
            wholes.Add(whole.Id);
            var (top, bottom) = whole.Halves!.Value;
            foreach (var half in new[] { (top, whole), (bottom.Id, bottom) }.Where(half => !halves.Contains(half)))
                halves.Add(half);
        }
        foreach (var (id, _) in halves)
            known.Add(id);
        return new
        {
            gameID = table.GameId,
            entities = Playmat(),
            playerAccounts = table.Seats.Select(seat => seat.AccountId).ToList(),
            gameOptions = options,
        };
    }

    /// <summary>Sends a game message in the sequence that is open, or by itself.</summary>
    public void Send(string name, object body) =>
        Emit(
            new Message("SequenceMessage", new { sequenceID = open.Count > 0 ? open.Peek().Id : Guid.Empty, msg = new Message(name, body) })
        );

    public void SendEffect(string name, object body) =>
        Send("EffectPlayed", new { gameID = table.GameId, effectMessage = new Message(name, body) });

    /// <summary>Opens a sequence of the view's own, for messages that no event of the rules brings.</summary>
    public void Begin(string name)
    {
        var id = Guid.NewGuid();
        Send(
            "StartSequence",
            new
            {
                gameID = table.GameId,
                sequenceID = id,
                name,
                attributes = Array.Empty<object>(),
            }
        );
        open.Push((id, name));
    }

    /// <summary>Closes the innermost sequence. A view that began in the middle of a step has nothing to close at its end.</summary>
    public void End()
    {
        if (open.Count == 0)
            return;
        var (id, name) = open.Pop();
        var stop = new Message(
            "StopSequence",
            new
            {
                gameID = table.GameId,
                sequenceID = id,
                name,
            }
        );
        Emit(new Message("SequenceMessage", new { sequenceID = id, msg = stop }));
    }

    /// <summary>
    /// Closes every open sequence before an offer, since a sequence plays only once it is complete; what follows the answer
    /// goes on in sequences of its own.
    /// </summary>
    public void Suspend()
    {
        if (open.Count == 0)
            return;
        var names = open.Select(entry => entry.Name).Reverse().ToList();
        while (open.Count > 0)
            End();
        suspended = names;
    }

    /// <summary>Takes the words of a held clock off the prompt line once its player goes on, in the sequence that is open or in one of its own.</summary>
    public void ClockReleased()
    {
        var alone = open.Count == 0;
        if (alone)
            Begin(SequenceNames.GroupedMove);
        SendEffect("ClosePauseOnPromptEffect", new { });
        if (alone)
            End();
    }

    /// <summary>Sets a seat's clock on the board to the time it has left, in the sequence that is open or by itself.</summary>
    public void ShowClock(int seat)
    {
        if (ClockSeconds is { } clock)
            Modify(table.Players[seat], new { name = AttributeIds.Clock, value = clock(seat) });
    }

    /// <summary>
    /// The attributes of a card as shown, with its hit points as they are now. The whole of a creature in two halves also names its
    /// halves, which are introduced before it.
    /// </summary>
    public List<object> Attributes(GameCard card)
    {
        var attributes = new List<object>();
        foreach (var (id, value) in CardAttributes.Of(card.Card))
        {
            // Each printed piece is a half; the whole that they make in play is a creature.
            if (id == AttributeIds.CardType && card.Halves is not null)
                attributes.Add(new { name = id, value = (object)CardTypes.Vexling });
            else if (id != AttributeIds.HitPoints)
                attributes.Add(new { name = id, value });
        }
        if (card.Creature is not null)
            attributes.Add(HitPoints(card));
        if (card.Conditions.Count > 0)
            attributes.Add(new { name = AttributeIds.SpecialConditions, value = card.Conditions });
        if (card.Halves is (var top, var bottom))
        {
            attributes.Add(new { name = AttributeIds.TopHalfID, value = top });
            attributes.Add(new { name = AttributeIds.BotHalfID, value = bottom.Id });
        }
        return attributes;
    }

    /// <summary>A half of a creature in two halves out of play: its printed card, which is of the kind of a half.</summary>
    private static List<object> HalfAttributes(GameCard card) =>
        [.. CardAttributes.Of(card.Card).Select(attribute => new { name = attribute.Key, value = attribute.Value })];

    private void Word(GameEvent happened)
    {
        if (suspended is { } names)
        {
            suspended = null;
            for (var level = 0; level < names.Count; level++)
                Begin(SequenceNames.GroupedMove);
        }
        if (happened is not (MomentBegan or MomentEnded or GameFinished or SuddenDeathBegan) && open.Count == 0)
        {
            // Everything plays inside a sequence, so that nothing overtakes what waits before it.
            Begin(SequenceNames.GroupedMove);
            Say(happened);
            End();
        }
        else
            Say(happened);
    }

    private void Say(GameEvent happened)
    {
        switch (happened)
        {
            case MomentBegan began:
                Begin(began.Name);
                foreach (var (key, card) in began.Named)
                    SendEffect("EntityIDDataEffect", new { key, value = card.Id });
                break;
            case MomentEnded ended:
                End();
                break;
            case MomentMarked marked:
                SendEffect("StringDataEffect", new { key = marked.Key, value = "" });
                break;
            case HalvesJoined joined:
                Join(joined.Whole);
                break;
            case CardMoved { Parted: { } whole } parted:
                Part(parted.Card, whole);
                break;
            case CardMoved { Card: var half } when IsShownHalf(half.Id):
                if (half.Zone == Zone.Beneath && half.Host?.Halves?.Bottom == half)
                    break; // It lies out of play already, where its whole is drawn from.
                LeaveWhole(half);
                break;
            case CardMoved moved:
                Moved(moved.Card);
                break;
            case PileShuffled shuffled:
                Send("Shuffled", new { gameID = table.GameId, entityID = table.Pile(shuffled.Player, shuffled.Zone) });
                break;
            case DeckRenamed renamed:
                foreach (var (old, now) in renamed.Renamed)
                    Send(
                        "MapEntityID",
                        new
                        {
                            gameID = table.GameId,
                            oldID = old,
                            newID = now,
                        }
                    );
                break;
            case CoinsFlipped coins:
                SendEffect(
                    "MultipleCoinFlipWithContextEffect",
                    new
                    {
                        resultLst = coins.Heads.Select(heads => heads ? 0 : 1).ToList(),
                        source = table.Players[coins.Player],
                        targets = coins.Over.Select(card => card.Id).ToList(),
                        title = coins is { Source: { } source, Ability: { } ability }
                            ? CardAttributes.Describe(source.Card, ability).Title
                            : Json.Text(CoinTitlePrefix + coins.Moment.ToLowerInvariant()),
                    }
                );
                break;
            case TurnedFaceUp faceUp:
                foreach (var card in faceUp.Cards.SelectMany(card => card.Stack).Where(card => !known.Contains(card.Id)))
                    Introduce(card);
                break;
            case CardsShown shown:
                Shown(shown);
                break;
            case Guessed guessed when guessed.Player != Viewer:
                // The other side reads that the opponent is guessing, and then how the guess came out.
                Send(
                    "CustomChoiceOfferMessage",
                    new
                    {
                        gameID = table.GameId,
                        selectingPlayer = table.Seats[guessed.Player].AccountId,
                        prompt = Json.Text(MatchPrompts.Guess),
                        buttons = OfferWording.GuessButtons.Select(Json.Text),
                        sourceEntity = guessed.Source.Id,
                        selection = guessed.Chosen,
                        correctChoice = guessed.Correct,
                    }
                );
                break;
            case CardsRevealed revealed:
                Revealed(revealed);
                break;
            case CardsPeeked peeked when peeked.Player == Viewer:
                Peeked(peeked);
                break;
            case ClockHeld held:
                // The player whose clock stands still is held on the prompt until they go on; everyone else only reads why.
                SendEffect(
                    "PauseOnPromptEffect",
                    new
                    {
                        buttonText = Json.Text(MatchPrompts.HeldButton),
                        prompt = Json.Text(held.Player == Viewer ? MatchPrompts.Held : MatchPrompts.OpponentHeld),
                        doPause = held.Player == Viewer,
                    }
                );
                break;
            case ActivePlayerChanged active:
                Send("ActivePlayerSet", new { gameID = table.GameId, accountID = table.Seats[active.Player].AccountId });
                for (var seat = 0; seat < table.Players.Count; seat++)
                {
                    ShowClock(seat);
                    Modify(
                        table.Players[seat],
                        new { name = AttributeIds.ClockRate, value = seat == active.Player ? RunningRate : HeldRate }
                    );
                }
                break;
            case AbilityBegan began:
                SendEffect(
                    "AbilityPlayedEffect",
                    new
                    {
                        eID = began.Source.Id,
                        abilityID = began.Ability.Id,
                        abilityTitle = CardAttributes.Describe(began.Source.Card, began.Ability).Title,
                        abilityType = AbilityType(began.Ability),
                    }
                );
                break;
            case AbilityEnded ended:
                SendEffect("AbilityFinishedEffect", new { eID = ended.Source.Id });
                break;
            case AttackersChanged attackers:
                Modify(
                    table.Playmat,
                    new { name = AttributeIds.AttackingEntities, value = attackers.Attackers.Select(card => card.Id).ToList() }
                );
                break;
            case AttackHit hit:
                SendEffect(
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
                break;
            case AttackMissed missed:
                // A miss deals nothing to the creature that the attack was aimed at.
                SendEffect(
                    "NonDamagingTargetsEffect",
                    new { targets = game.Sides[1 - missed.Attacker.Owner].Active is { } aimed ? [aimed.Id] : Array.Empty<Guid>() }
                );
                break;
            case Shielded shielded:
                SendEffect(
                    "ShieldTargetsEffect",
                    new
                    {
                        source = shielded.Source.Id,
                        targets = shielded.Targets.Select(card => card.Id).ToList(),
                        wasDamage = shielded.WasDamage,
                    }
                );
                break;
            case EffectTouched touched:
                SendEffect("NonDamagingTargetsEffect", new { targets = touched.Targets.Select(card => card.Id).ToList() });
                break;
            case TokenSpent spent:
                SendEffect(
                    spent.Limit == GameLimit.ZO ? "ZOAttackUsedEffect" : "BROLMPowerUsedEffect",
                    new { user = table.Seats[spent.Player].AccountId }
                );
                break;
            case AttackEnded ended:
                SendEffect("CleanupAttackEffect", new { entityID = ended.Attacker.Id });
                break;
            case HandsThrown thrown:
                var choices = new Dictionary<string, int>();
                for (var seat = 0; seat < thrown.Throws.Count; seat++)
                    choices[table.Seats[seat].AccountId.ToString()] = thrown.Throws[seat];
                SendEffect("RockPaperScissorsEffect", new { choices });
                break;
            case Evolved evolved:
                SendEffect("EvolveWithContextEffect", new { source = evolved.Evolution.Id, targets = new[] { evolved.Base.Id } });
                break;
            case EnergySent sent:
                SendEffect("EnergySwapEffect", new { source = sent.Source.Id, targets = sent.Targets.Select(card => card.Id).ToList() });
                break;
            case DamagePlaced placed when known.Contains(placed.Target.Id):
                SendEffect("PlaceDamageEffect", new { destinationID = placed.Target.Id, amount = placed.Amount });
                break;
            case Healed healed when known.Contains(healed.Target.Id):
                SendEffect("CreatureHealWithContextEvent", new { targets = new[] { healed.Target.Id }, amount = healed.Amount });
                break;
            case HitPointsChanged changed when known.Contains(changed.Card.Id):
                Modify(changed.Card.Id, HitPoints(changed.Card));
                break;
            case ConditionsChanged changed when known.Contains(changed.Card.Id):
                Modify(changed.Card.Id, new { name = AttributeIds.SpecialConditions, value = changed.Conditions });
                break;
            case PrizesChanged prizes:
                Modify(table.Pile(prizes.Player, Zone.Prizes), new { name = AttributeIds.EmptySlots, value = prizes.TakenPlaces });
                break;
            case BenchSizeChanged size:
                foreach (var seat in new[] { 0, 1 })
                    Modify(table.Pile(seat, Zone.Bench), new { name = AttributeIds.PileSlot, value = size.Size });
                break;
            case ActionFinished:
                SendEffect("PostActionPhaseEffect", new { });
                break;
            case SuddenDeathBegan:
                Send("SuddenDeathGameMessage", new { gameID = table.GameId });
                Send("SerializedGameState", State(options));
                break;
        }
    }

    /// <summary>
    /// Shows the halves of a creature in two halves out of play before its whole comes onto the bench: the first piece's own half is
    /// a new entity, the second piece becomes the bottom half. The first piece itself is then introduced again as the whole.
    /// </summary>
    private void Join(GameCard whole)
    {
        var (top, bottom) = whole.Halves!.Value;
        Send(
            "EntityAdded",
            new
            {
                gameID = table.GameId,
                entityID = top,
                owningPlayerID = table.Seats[whole.Owner].AccountId,
                parentEntityID = table.OutOfPlay,
            }
        );
        halves.Add((top, whole));
        IntroduceHalf(top, whole);
        halves.Add((bottom.Id, bottom));
        IntroduceHalf(bottom.Id, bottom);
        Send(
            "EntityMoved",
            new
            {
                gameID = table.GameId,
                entityID = bottom.Id,
                destinationID = table.OutOfPlay,
                positionInParent = halves.Count - 1,
                animDuration = MoveMilliseconds,
            }
        );
    }

    private void IntroduceHalf(Guid id, GameCard card)
    {
        known.Add(id);
        Send(
            "EntityIntroduced",
            new
            {
                gameID = table.GameId,
                entityID = id,
                entityName = EntityNames.TessilHalf,
                attributeMap = HalfAttributes(card),
            }
        );
    }

    /// <summary>
    /// A whole has left play: it leaves the board and is destroyed, which frees its halves, and the first piece, under its half's id,
    /// goes where the rules took it as a card again.
    /// </summary>
    private void Part(GameCard card, Guid whole)
    {
        if (wholes.Remove(whole))
        {
            Send(
                "EntityMoved",
                new
                {
                    gameID = table.GameId,
                    entityID = whole,
                    destinationID = table.OutOfPlay,
                    positionInParent = halves.Count,
                    animDuration = MoveMilliseconds,
                }
            );
            Send("EntityDestroyed", new { gameID = table.GameId, entityID = whole });
        }
        known.Remove(whole);
        LeaveWhole(card);
    }

    /// <summary>A half that leaves its whole is a card again: shown as one where this player may see it, hidden elsewhere.</summary>
    private void LeaveWhole(GameCard half)
    {
        halves.RemoveAll(shown => shown.Id == half.Id);
        if (Game.IsVisibleTo(half, Viewer))
            Introduce(half);
        Send(
            "EntityMoved",
            new
            {
                gameID = table.GameId,
                entityID = half.Id,
                destinationID = table.Parent(half),
                positionInParent = MatchTable.Position(half, game.SideOf(half.Host ?? half)),
                animDuration = MoveMilliseconds,
            }
        );
        if (!Game.IsVisibleTo(half, Viewer))
            Hide(half);
    }

    private bool IsShownHalf(Guid id) => halves.Any(half => half.Id == id);

    /// <summary>Whether a half still belongs to a whole in play: the first piece's own half, or the piece beneath it.</summary>
    private static bool IsHalfInPlay(Guid id, GameCard card) =>
        card.Halves?.Top == id || card is { Zone: Zone.Beneath, Host.Halves: (_, var bottom) } && bottom == card;

    private void Moved(GameCard card)
    {
        var visible = Game.IsVisibleTo(card, Viewer);
        if (visible && (!known.Contains(card.Id) || card.Halves is not null && !wholes.Contains(card.Id)))
            Introduce(card);
        Send(
            "EntityMoved",
            new
            {
                gameID = table.GameId,
                entityID = card.Id,
                destinationID = table.Parent(card),
                positionInParent = MatchTable.Position(card, game.SideOf(card.Host ?? card)),
                animDuration = MoveMilliseconds,
            }
        );
        if (!visible)
            Hide(card);
        // A creature that goes to the hand or the deck takes nothing with it, but what it held may now be out of sight.
        foreach (var child in card.Attached.Concat(card.Beneath).Where(child => !Game.IsVisibleTo(child, Viewer)))
            Hide(child);
    }

    private void Shown(CardsShown shown)
    {
        var cards = shown.Piles.SelectMany(pile => pile).ToList();
        foreach (var card in cards.Where(card => !known.Contains(card.Id)))
            Introduce(card, evenUnseen: true);
        if (shown.Why == SequenceNames.Mulligan)
        {
            SendEffect(
                "MulliganRevealCardsEffect",
                new
                {
                    player = table.Seats[shown.Player].AccountId,
                    entityIDPiles = shown.Piles.Select(pile => pile.ToDictionary(card => card.Id, Attributes)).ToList(),
                    prompt = Json.Text("match.mulligan.reveal"),
                }
            );
        }
        else
        {
            // One card at a time, each taken back to where it lies once it has been shown. The key of taking it back is
            // written with a capital, which the naming of properties would lower, hence a map.
            foreach (var card in cards)
                SendEffect(
                    "RevealCardToAllEffect",
                    new Dictionary<string, object>
                    {
                        ["entityID"] = card.Id,
                        ["Return"] = true,
                        ["alwaysReveal"] = shown.Why == SequenceNames.AlwaysReveal,
                    }
                );
        }
        foreach (var card in cards.Where(card => !Game.IsVisibleTo(card, Viewer)))
            Hide(card);
    }

    /// <summary>
    /// Shows the cards to this player in the reveal window, told whose they are, and hides again those that this player may not
    /// see once it is closed.
    /// </summary>
    private void Revealed(CardsRevealed revealed)
    {
        foreach (var card in revealed.Cards.Where(card => !known.Contains(card.Id)))
            Introduce(card, evenUnseen: true);
        var prompts = new Dictionary<string, object>();
        for (var seat = 0; seat < table.Seats.Count; seat++)
        {
            var whose = seat == revealed.Owner ? "own" : "foe";
            prompts[table.Seats[seat].AccountId.ToString()] = Json.Text($"match.reveal.{whose}{revealed.What}");
        }
        SendEffect(
            "RevealCardsToAllEffect",
            new
            {
                entityID = revealed.Cards.Select(card => card.Id).ToList(),
                playerPrompt = prompts,
                revealSource = revealed.Source.Id,
            }
        );
        foreach (var card in revealed.Cards.Where(card => !Game.IsVisibleTo(card, Viewer)))
            Hide(card);
    }

    /// <summary>Shows the cards to this player alone in the reveal window, and hides them again once it is closed.</summary>
    private void Peeked(CardsPeeked peeked)
    {
        foreach (var card in peeked.Cards.Where(card => !known.Contains(card.Id)))
            Introduce(card, evenUnseen: true);
        SendEffect(
            "RevealCardsToPlayerEffect",
            new
            {
                player = table.Seats[peeked.Player].AccountId,
                entityID = peeked.Cards.Select(card => card.Id).ToList(),
                prompt = Json.Text(MatchPrompts.Peek),
                revealSource = peeked.Source.Id,
            }
        );
        foreach (var card in peeked.Cards.Where(card => !Game.IsVisibleTo(card, Viewer)))
            Hide(card);
    }

    private void Introduce(GameCard card, bool evenUnseen = false)
    {
        if (!evenUnseen && !Game.IsVisibleTo(card, Viewer))
        {
            faults.Add($"{card} was about to be shown in {card.Zone}");
            return;
        }
        known.Add(card.Id);
        if (card.Halves is not null)
            wholes.Add(card.Id);
        Send(
            "EntityIntroduced",
            new
            {
                gameID = table.GameId,
                entityID = card.Id,
                entityName = ClassOf(card),
                attributeMap = Attributes(card),
            }
        );
    }

    private void Hide(GameCard card)
    {
        wholes.Remove(card.Id);
        if (known.Remove(card.Id))
            Send("AttributesReset", new { gameID = table.GameId, entityID = card.Id });
    }

    private void Modify(Guid entity, object attribute) =>
        Send(
            "AttributeModified",
            new
            {
                gameID = table.GameId,
                entityID = entity,
                attribute,
            }
        );

    private object HitPoints(GameCard card) =>
        new
        {
            name = AttributeIds.HitPoints,
            value = Lasting.HitPointsLeft(game, card),
            originalValue = Lasting.MaxHitPoints(game, card),
        };

    private object Playmat()
    {
        var shared = new (Guid Id, string Key, List<object> Cards)[]
        {
            (table.OutOfPlay, ZoneNames.OutOfPlay, [.. halves.Select(half => Half(half.Id, half.Card))]),
            (table.Stadium, ZoneNames.ActiveStadium, game.Stadium is { } stadium ? [Entity(stadium)] : []),
            (table.Trainer, ZoneNames.ActiveTrainer, game.TrainerInUse is { } trainer ? [Entity(trainer)] : []),
        };
        var children = shared
            .Select(area => Area(area.Id, table.Playmat, null, area.Key, EntityNames.PlayArea, area.Cards, []))
            .Concat(Enumerable.Range(0, table.Players.Count).Select(Player))
            .ToList();
        return new
        {
            entityID = table.Playmat,
            entityName = EntityNames.Playmat,
            attributes = new object[]
            {
                new { name = AttributeIds.Name, value = Json.Text(ZoneNames.Playmat) },
                new { name = AttributeIds.AttackingEntities, value = Array.Empty<Guid>() },
            },
            children,
        };
    }

    private object Player(int seat)
    {
        var side = game.Sides[seat];
        var owner = table.Seats[seat].AccountId;
        var attributes = new List<object>
        {
            new { name = AttributeIds.Name, value = Json.Text(table.Seats[seat].Name) },
            new { name = AttributeIds.ClockRate, value = seat == game.Current && game.Turn > 0 ? RunningRate : HeldRate },
            new { name = AttributeIds.IsNPC, value = table.Seats[seat].IsTrainer },
        };
        if (ClockSeconds is { } clock)
            attributes.Add(new { name = AttributeIds.Clock, value = clock(seat) });
        var piles = MatchTable
            .PileKeys.Select(pile =>
            {
                var cards = pile.Zone switch
                {
                    Zone.Deck => side.Deck,
                    Zone.Hand => side.Hand,
                    Zone.Discard => side.Discard,
                    Zone.LostZone => side.LostZone,
                    Zone.Prizes => side.Prizes.OfType<GameCard>(),
                    Zone.Bench => side.Bench.OrderBy(card => card.Slot),
                    _ => side.Active is null ? [] : [side.Active],
                };
                object[] extra = pile.Zone switch
                {
                    Zone.Bench => [new { name = AttributeIds.PileSlot, value = Lasting.BenchLimit(game) }],
                    Zone.Prizes =>
                    [
                        new
                        {
                            name = AttributeIds.EmptySlots,
                            value = Enumerable.Range(0, side.Prizes.Length).Where(place => side.Prizes[place] is null).ToList(),
                        },
                    ],
                    _ => [],
                };
                var kind = pile.Zone == Zone.Bench ? EntityNames.SlottedPlayArea : EntityNames.PlayArea;
                return Area(table.Pile(seat, pile.Zone), table.Players[seat], owner, pile.Key, kind, [.. cards.Select(Entity)], extra);
            })
            .ToList();
        return new
        {
            entityID = table.Players[seat],
            parentID = table.Playmat,
            owningPlayerID = owner,
            entityName = EntityNames.Player,
            attributes,
            children = piles,
        };
    }

    private static object Area(Guid id, Guid parent, Guid? owner, string key, string kind, List<object> children, object[] extra) =>
        new
        {
            entityID = id,
            parentID = parent,
            owningPlayerID = owner,
            entityName = kind,
            attributes = extra.Prepend(new { name = AttributeIds.Name, value = Json.Text(key) }),
            children,
        };

    private object Entity(GameCard card)
    {
        var owner = table.Seats[card.Owner].AccountId;
        if (!Game.IsVisibleTo(card, Viewer))
            return new
            {
                entityID = card.Id,
                parentID = table.Parent(card),
                owningPlayerID = owner,
            };
        return new
        {
            entityID = card.Id,
            parentID = table.Parent(card),
            owningPlayerID = owner,
            entityName = ClassOf(card),
            archetypeID = card.Card.Id,
            attributes = Attributes(card),
            // The bottom half of a whole lies out of play, with the whole's other half.
            children = card.Beneath.Where(beneath => beneath != card.Halves?.Bottom).Concat(card.Attached).Select(Entity).ToList(),
        };
    }

    private object Half(Guid id, GameCard card) =>
        new
        {
            entityID = id,
            parentID = table.OutOfPlay,
            owningPlayerID = table.Seats[card.Owner].AccountId,
            entityName = EntityNames.TessilHalf,
            archetypeID = card.Card.Id,
            attributes = HalfAttributes(card),
            children = Array.Empty<object>(),
        };

    /// <summary>
    /// A message leaves only when the request that caused it is stored, by which time the game may have renamed its cards: every
    /// list in a body is therefore taken whole when it is worded.
    /// </summary>
    private void Emit(Message message)
    {
        if (Worded is { } listener)
            listener(message);
        else
            outbox.Add(message);
    }

    private static string ClassOf(GameCard card) =>
        card.Card switch
        {
            CreatureCard when card.Halves is not null => EntityNames.Tessil,
            CreatureCard => EntityNames.Vexling,
            TrainerCard => EntityNames.Trainer,
            _ => EntityNames.Energy,
        };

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
