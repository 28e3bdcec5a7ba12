using System.Globalization;

namespace jux.playmat;

/// <summary>
/// The match's game log: one entry for each event a player may want to read back, recorded by the match's commands as the events
/// play, and worded as coloured sentences by <see cref="GameLogWording"/> when they are shown. Player names are read from the players'
/// corners.
/// </summary>
public sealed class QuibGameLog : Behaviour, IHideable
{
    [Authored]
    public PlaymatManager manager = null!;

    [Authored]
    public Color playerTextColor = Color.White;

    [Authored]
    public Color opponentTextColor = Color.White;

    private readonly List<GameLogEntry> entries = [];

    private bool show = true;
    private SequenceID? pendingSeqId;
    private string pendingActionName = "";
    private EntityComponent? pendingEntity;
    private GameLogActions pendingAction = GameLogActions.NONE;
    private string pendingCardName = "";
    private Action<GameLogEntry>? divert;

    public IReadOnlyList<GameLogEntry> Entries => entries;

    /// <summary>The texts of the entries that the list has shown, by index; a text once made is kept.</summary>
    public Dictionary<int, string> IndexToLocalizedGameLog { get; } = [];

    /// <summary>Raised after each new entry.</summary>
    public event Action<GameLogEntry>? EntryAdded;

    public PlaymatGameModel? model { get; set; }

    public bool Show
    {
        get => show;
        set
        {
            if (show == value)
                return;
            show = value;
            SceneObject.SetActive(value);
        }
    }

    public string PlayerTextColorString => hex(playerTextColor);

    public string OpponentTextColorString => hex(opponentTextColor);

    /// <summary>
    /// The line of the turn in progress among those that a board which rejoined the game took up, until the next turn line.
    /// </summary>
    public GameLogEntry? ResumedTurn { get; set; }

    public GameLogEntry StartTurn(EntityComponent player, int turn)
    {
        // The board that rejoined is told the turn in progress again: the turn goes on, its line already in the log.
        var resumed = ResumedTurn;
        ResumedTurn = null;
        if (resumed?.Numbers?.GetValueOrDefault(GameLogTexts.Turn) == turn && resumed.IsPlayer == playerIsOwner(player))
            return resumed;
        var entry = new GameLogEntry
        {
            Type = GameLogActions.TurnUpdate,
            IsPlayer = playerIsOwner(player),
            Actor = GetPlayerName(player),
            playerEntity = player,
            Numbers = new() { [GameLogTexts.Turn] = turn },
        };
        addLogItem(entry);
        return entry;
    }

    public void SuddenDeath() => addLogItem(new GameLogEntry { IsSuddenDeath = true });

    /// <summary>Whether the local player's moves are being made for them, their time to act having run out.</summary>
    public bool MovesMadeForThePlayer { get; set; }

    public GameLogEntry DrawCard(EntityComponent card) => add(standard(GameLogActions.DrawCard, card));

    public GameLogEntry DrawPrizeCard(EntityComponent card) => add(standard(GameLogActions.PrizeCard, card), entry => entry.Source = null);

    public GameLogEntry PlayToBench(EntityComponent vexling) => add(standard(GameLogActions.PlayToBench, vexling));

    public GameLogEntry PlayToActive(EntityComponent vexling) => add(standard(GameLogActions.NewActiveVexling, vexling));

    /// <summary>
    /// A creature that a card's effect brought to the front, in the name of that card's player, who may be its owner's opponent.
    /// </summary>
    public GameLogEntry PlayToActive(EntityComponent vexling, EntityComponent swappedBy) =>
        add(doneBy(standard(GameLogActions.NewActiveVexling, vexling), swappedBy));

    public GameLogEntry AttachEnergy(EntityComponent vexling, string energyName)
    {
        var entry = standard(GameLogActions.AttachEnergy, PlaymatUtil.GetRootEntity(vexling));
        entry.EffectName = cardName(L.LT(energyName) ?? energyName);
        entry.Words = new() { [GameLogTexts.Energy] = energyName };
        return add(entry);
    }

    /// <summary>An energy that an effect moved from the creature <paramref name="from"/> onto <paramref name="vexling"/>.</summary>
    public GameLogEntry MoveEnergy(EntityComponent from, EntityComponent vexling, string energyName)
    {
        var entry = standard(GameLogActions.MoveEnergy, PlaymatUtil.GetRootEntity(vexling));
        var source = PlaymatUtil.GetRootEntity(from);
        (entry.Target, entry.TargetEntity) = (cardName(source), source);
        entry.EffectName = cardName(L.LT(energyName) ?? energyName);
        entry.Words = new() { [GameLogTexts.Energy] = energyName };
        return add(entry);
    }

    public void AttachVexlingTool(EntityComponent vexling, string toolName)
    {
        var entry = standard(GameLogActions.AttachVexlingTool, PlaymatUtil.GetRootEntity(vexling));
        entry.EffectName = cardName(L.LT(toolName) ?? toolName);
        entry.Words = new() { [GameLogTexts.Tool] = toolName };
        add(entry);
    }

    public void PlayTrainer(EntityComponent trainer)
    {
        var local = model?.matchEntities is { } entities ? localZones(entities)?.Player : null;
        var active = model?.ActivePlayerEntity;
        var own = active is not null && active == local;
        var player = own ? local : opponentZones()?.Player;
        add(
            new GameLogEntry
            {
                Type = GameLogActions.PlayTrainerStadium,
                IsPlayer = own,
                Actor = GetPlayerName(player),
                playerEntity = player,
                ActorEntity = player,
                Source = cardName(trainer),
                SourceEntity = trainer,
            }
        );
    }

    public void Retreat(EntityComponent vexling) => add(standard(GameLogActions.Retreat, vexling));

    /// <summary>A creature that a card's effect sent to the bench, as a lure or a switch does, in the name of that card's player.</summary>
    public void Retreat(EntityComponent vexling, EntityComponent swappedBy) =>
        add(doneBy(standard(GameLogActions.Retreat, vexling), swappedBy));

    public void VexlingAbility(EntityComponent vexling, string abilityName)
    {
        var entry = standard(GameLogActions.ZamoAbility, vexling);
        entry.EffectName = L.LT(abilityName) ?? abilityName;
        add(entry);
    }

    public void SimpleDamage(EntityComponent attacker, EntityComponent defender, int amount) =>
        add(damage(GameLogActions.DamageSimple, attacker, defender, amount, playerIsOwner(defender)));

    /// <summary>
    /// A hit of an attack; <paramref name="furtherHit"/> marks one after the first of the same use, whose line tells only of the damage.
    /// </summary>
    public void Damage(EntityComponent attacker, EntityComponent defender, int amount, string attackName, bool furtherHit = false)
    {
        var entry = damage(GameLogActions.Damage, attacker, defender, amount, playerIsOwner(attacker));
        entry.Words = new() { [GameLogTexts.Attack] = attackName };
        entry.FurtherHit = furtherHit;
        add(entry);
    }

    public void ReflectDamage(EntityComponent vexling, int amount, string attackName)
    {
        var entry = standard(GameLogActions.ReflectDamage, vexling);
        entry.EffectName = attackName;
        entry.Numbers = new() { [GameLogTexts.Damage] = amount };
        add(entry);
    }

    public void SimpleReflect(EntityComponent vexling, EntityComponent origin, int amount)
    {
        var entry = standard(GameLogActions.SimpleReflect, vexling);
        entry.IsPlayer = playerIsOwner(origin);
        entry.playerEntity = getOwningPlayer(origin);
        entry.Target = cardName(origin);
        entry.TargetEntity = origin;
        entry.Numbers = new() { [GameLogTexts.Damage] = amount };
        add(entry);
    }

    public void PreventDamage(EntityComponent vexling, string attackName)
    {
        var entry = standard(GameLogActions.PreventDamage, vexling);
        entry.EffectName = attackName;
        add(entry);
    }

    public void NonDamage(EntityComponent attacker, string attackName, string sourceName)
    {
        var entry = standard(GameLogActions.NonDamage, attacker);
        entry.Source = sourceName.Length == 0 ? cardName(attacker) : sourceName;
        entry.EffectName = attackName;
        add(entry);
    }

    /// <summary>Holds an attack that dealt no damage until its sequence has shown whether it did anything else.</summary>
    public void PendingNonDamage(SequenceID sequenceId, EntityComponent attacker, string attackName) =>
        (pendingSeqId, pendingActionName, pendingEntity, pendingAction, pendingCardName) = (
            sequenceId,
            attackName,
            attacker,
            GameLogActions.NonDamage,
            cardName(attacker)
        );

    public void TriggerPendingLog(SequenceID sequenceId)
    {
        if (sequenceId == pendingSeqId && pendingAction == GameLogActions.NonDamage && pendingEntity is not null)
            NonDamage(pendingEntity, pendingActionName, pendingCardName);
        ResetPendingData();
    }

    public void ResetPendingData() =>
        (pendingSeqId, pendingActionName, pendingEntity, pendingAction) = (null, "", null, GameLogActions.NONE);

    /// <summary>
    /// A heal; <paramref name="abilityName"/> names the lasting ability that healed between turns, which no line told of.
    /// </summary>
    public void Heal(EntityComponent vexling, int amount, string? abilityName = null)
    {
        var entry = standard(GameLogActions.Heal, vexling);
        entry.Numbers = new() { [GameLogTexts.Heal] = amount };
        entry.EffectName = string.IsNullOrEmpty(abilityName) ? null : abilityName;
        add(entry);
    }

    public void Evolve(EntityComponent? vexling, EntityComponent? evolution)
    {
        if (vexling is null || evolution is null)
            return;
        var entry = standard(GameLogActions.Evolved, vexling);
        entry.Target = cardName(evolution);
        entry.TargetEntity = vexling;
        add(entry);
    }

    /// <summary>A creature that a card's effect turned into another card, which took its place, damage and attachments.</summary>
    public void TurnInto(EntityComponent vexling, EntityComponent into)
    {
        var entry = standard(GameLogActions.Transformed, vexling);
        (entry.Target, entry.TargetEntity) = (cardName(into), into);
        add(entry);
    }

    public void Devolve(EntityComponent? evolution, EntityComponent? vexling)
    {
        if (vexling is null || evolution is null)
            return;
        var entry = standard(GameLogActions.Devolved, evolution);
        entry.Target = cardName(vexling);
        entry.TargetEntity = evolution;
        add(entry);
    }

    public void FlipCoin(EntityComponent player, int heads, int tails, string other) =>
        add(
            new GameLogEntry
            {
                Type = GameLogActions.CoinFlip,
                IsPlayer = playerIsOwner(player),
                Actor = GetPlayerName(player),
                playerEntity = player,
                EffectName = L.LT(other) ?? other,
                Numbers = new()
                {
                    [GameLogTexts.Flips] = heads + tails,
                    [GameLogTexts.Heads] = heads,
                    [GameLogTexts.Tails] = tails,
                },
            }
        );

    /// <summary>
    /// A game of rock, paper and scissors, told on the local player's side: what each player threw, by its place in
    /// <see cref="MatchPrompts.ThrowChoices"/>, and who won. A throw beats the one before it in that order.
    /// </summary>
    public void RockPaperScissors(int thrown, int otherThrown)
    {
        var choices = MatchPrompts.ThrowChoices;
        var outcome =
            thrown == otherThrown ? GameLogTexts.Tie
            : thrown == (otherThrown + 1) % choices.Length ? GameLogTexts.Won
            : GameLogTexts.Lost;
        add(
            new GameLogEntry
            {
                Type = GameLogActions.RockPaperScissors,
                IsPlayer = true,
                Actor = GetPlayerName(localZones(model?.matchEntities)?.Player),
                Other = GetPlayerName(opponentZones()?.Player),
                playerEntity = localZones(model?.matchEntities)?.Player,
                Words = new()
                {
                    [GameLogTexts.Throw] = L.LT(choices[thrown]) ?? choices[thrown],
                    [GameLogTexts.OtherThrow] = L.LT(choices[otherThrown]) ?? choices[otherThrown],
                    [GameLogTexts.Outcome] = outcome,
                },
            }
        );
    }

    public void ApplySpecialCondition(EntityComponent vexling, SpecialConditions condition) =>
        add(conditionEntry(GameLogActions.EffectAdded, vexling, condition));

    public void SpecialConditionDamage(EntityComponent vexling, int amount, SpecialConditions condition)
    {
        var entry = conditionEntry(GameLogActions.SpecialConditionDamage, vexling, condition);
        entry.Numbers = new() { [GameLogTexts.Damage] = amount };
        add(entry);
    }

    public void RemoveSpecialCondition(EntityComponent vexling, SpecialConditions condition) =>
        add(conditionEntry(GameLogActions.EffectRemoved, vexling, condition));

    public void DamageTransfer(EntityComponent vexling, int counters)
    {
        var entry = standard(GameLogActions.DamageTransfer, vexling);
        (entry.SourceEntity, entry.ActorEntity) = (null, null);
        entry.Numbers = new() { [GameLogTexts.Damage] = counters };
        add(entry);
    }

    /// <summary>
    /// A creature knocked out by <paramref name="attacker"/>'s attack or ability, or with none, by poison, a burn or itself.
    /// </summary>
    public void Knockout(EntityComponent? attacker, EntityComponent defender)
    {
        var entry = attacker is null
            ? standard(GameLogActions.Knockout, defender)
            : damage(GameLogActions.Knockout, attacker, defender, amount: null, playerIsOwner(defender));
        (entry.Knockout, entry.SourceEntity, entry.ActorEntity, entry.TargetEntity) = (true, null, null, null);
        add(entry);
    }

    public GameLogEntry MoveToLostZone(EntityComponent vexling) => add(standard(GameLogActions.MoveToLostZone, vexling));

    /// <summary>
    /// A card of the owner's deck that went straight to the discard pile, as a mill or a card that digs the deck takes it.
    /// </summary>
    public GameLogEntry DiscardFromDeck(EntityComponent card) => add(standard(GameLogActions.DiscardFromDeck, card));

    /// <summary>A card that its owner found in the deck and took into the hand; the search showed it to both players first.</summary>
    public GameLogEntry SearchToHand(EntityComponent card) => add(standard(GameLogActions.SearchToHand, card));

    /// <summary>A creature that its owner found in the deck and put straight on the bench.</summary>
    public GameLogEntry SearchToBench(EntityComponent vexling) => add(standard(GameLogActions.SearchToBench, vexling));

    /// <summary>A card that its owner took back out of the discard pile into the hand.</summary>
    public GameLogEntry RecoverFromDiscard(EntityComponent card) => add(standard(GameLogActions.RecoverFromDiscard, card));

    public GameLogEntry ReturnFromBench(EntityComponent vexling) => add(standard(GameLogActions.ReturnFromBench, vexling));

    public GameLogEntry DiscardFromHand(EntityComponent card) => add(standard(GameLogActions.DiscardFromHand, card));

    /// <summary>The hand of the owner of <paramref name="card"/>, one of its cards, was shuffled into the deck.</summary>
    public GameLogEntry ShuffleHandIntoDeck(EntityComponent card) =>
        add(standard(GameLogActions.ShuffleHandIntoDeck, card), entry => (entry.Source, entry.SourceEntity) = (null, null));

    public GameLogEntry DiscardEnergy(EntityComponent energy) => add(standard(GameLogActions.DiscardEnergy, energy));

    /// <summary>The last line: who won and why, or for a reason this log does not know, simply who won.</summary>
    public void AddMatchResult(string result, bool playerWon)
    {
        var (text, isPlayer) = GameLogWording.MatchResult(result, playerWon);
        addLogItem(
            new GameLogEntry
            {
                Type = GameLogActions.EndOfGame,
                IsPlayer = isPlayer,
                Words = new() { [L.LT(text) ?? text] = "" },
            }
        );
    }

    /// <summary>The sentence of an entry, coloured by its side, with its names, numbers and words in place.</summary>
    public string LocalizeGameLogEntry(GameLogEntry entry) =>
        entry.IsPlayer
            ? GameLogWording.Sentence(entry, PlayerTextColorString, OpponentTextColorString)
            : GameLogWording.Sentence(entry, OpponentTextColorString, PlayerTextColorString);

    /// <summary>The text the list shows for an entry: the end of the game is its own finished sentence.</summary>
    public string TextOf(int index)
    {
        if (IndexToLocalizedGameLog.TryGetValue(index, out var known))
            return known;
        var entry = entries[index];
        var text = entry.Type == GameLogActions.EndOfGame ? entry.Words?.Keys.FirstOrDefault() ?? "" : LocalizeGameLogEntry(entry);
        IndexToLocalizedGameLog[index] = text;
        return text;
    }

    /// <summary>The player's name as that side's corner shows it; empty for anything but a player.</summary>
    public string GetPlayerName(EntityComponent? entity)
    {
        if (!EntityUtil.IsPlayer(entity))
            return "";
        var piles = playerIsOwner(entity) ? manager.player1Piles : manager.player2Piles;
        return piles.Hud.playerName.Text ?? "";
    }

    public bool playerIsOwner(EntityComponent? entity) =>
        entity?.OwningPlayerID is { } owner && model?.localAccount is { } local && owner == local;

    public EntityComponent? getOwningPlayer(EntityComponent? entity) =>
        playerIsOwner(entity) ? localZones(model?.matchEntities)?.Player : opponentZones()?.Player;

    public string cardName(EntityComponent? entity) =>
        entity?.Composition?.TryGetOne<EntityNameData>()?.Value?.DisplayText is { Length: > 0 } name ? cardName(name) : "";

    public string cardName(string name) =>
        string.Format(CultureInfo.InvariantCulture, GameLogTexts.CardNamePattern, PlayerTextColorString, name);

    /// <summary>
    /// Makes the entries of <paramref name="write"/> now, as the board stands, but hands them to <paramref name="keep"/> instead of the
    /// list. A line held back for later still names its cards as they were when it happened: by then a card found in the other
    /// player's deck may be hidden in their hand.
    /// </summary>
    public void MakeFor(Action<GameLogEntry> keep, Action write)
    {
        var outer = divert;
        divert = keep;
        try
        {
            write();
        }
        finally
        {
            divert = outer;
        }
    }

    public void addLogItem(GameLogEntry entry)
    {
        entry.NoteShownCards();
        entries.Add(entry);
        EntryAdded?.Invoke(entry);
    }

    protected override void OnStart() => model ??= Finder.TryFind<PlaymatProvider>()?.model;

    private GameLogEntry add(GameLogEntry entry)
    {
        entry.MadeForThePlayer = MovesMadeForThePlayer && entry.IsPlayer && !entry.FurtherHit && GameLogMoves.IsMove(entry.Type);
        // A line held back is still written now, with the cards as they show now.
        entry.NoteShownCards();
        if (divert is { } keep)
            keep(entry);
        else
            addLogItem(entry);
        return entry;
    }

    private GameLogEntry add(GameLogEntry entry, Action<GameLogEntry> adjust)
    {
        adjust(entry);
        return add(entry);
    }

    /// <summary>An entry about one card, told by its owner, on its owner's side.</summary>
    private GameLogEntry standard(GameLogActions type, EntityComponent card)
    {
        var owner = getOwningPlayer(card);
        return new GameLogEntry
        {
            Type = type,
            IsPlayer = playerIsOwner(card),
            Actor = GetPlayerName(owner),
            playerEntity = owner,
            ActorEntity = owner,
            Source = cardName(card),
            SourceEntity = card,
        };
    }

    /// <summary>
    /// Puts an entry about one card in the name of the player of another, the card whose effect did it. A card of the other player's,
    /// as a lure moves, is named as theirs, as a hit on it is: the line would otherwise read as the actor's own creature.
    /// </summary>
    private GameLogEntry doneBy(GameLogEntry entry, EntityComponent card)
    {
        var player = getOwningPlayer(card);
        if (entry.playerEntity != player)
            entry.Other = entry.Actor;
        entry.IsPlayer = playerIsOwner(card);
        entry.Actor = GetPlayerName(player);
        entry.playerEntity = player;
        entry.ActorEntity = player;
        return entry;
    }

    private GameLogEntry damage(GameLogActions type, EntityComponent attacker, EntityComponent defender, int? amount, bool isPlayer)
    {
        var (attackerOwner, defenderOwner) = (getOwningPlayer(attacker), getOwningPlayer(defender));
        return new GameLogEntry
        {
            Type = type,
            IsPlayer = isPlayer,
            Actor = GetPlayerName(attackerOwner),
            playerEntity = type == GameLogActions.Knockout ? attackerOwner : defenderOwner,
            Source = cardName(attacker),
            Other = GetPlayerName(defenderOwner),
            Target = cardName(defender),
            Numbers = amount is { } value ? new() { [GameLogTexts.Damage] = value } : null,
            SourceEntity = attacker,
            ActorEntity = attackerOwner,
            TargetEntity = defender,
        };
    }

    private GameLogEntry conditionEntry(GameLogActions type, EntityComponent vexling, SpecialConditions condition)
    {
        var entry = standard(type, vexling);
        var key = string.Format(CultureInfo.InvariantCulture, GameLogTexts.ConditionPattern, condition.ToString().ToLowerInvariant());
        var text = L.LT(key) ?? key;
        entry.Words = new() { [GameLogTexts.Condition] = text };
        entry.EffectName = text;
        (entry.SourceEntity, entry.ActorEntity) = (null, null);
        return entry;
    }

    private PlayerZones? localZones(MatchEntities? entities) =>
        entities is null ? null
        : entities.Player1Zones.Player?.OwningPlayerID == model?.localAccount ? entities.Player1Zones
        : entities.Player2Zones;

    private PlayerZones? opponentZones() =>
        model?.matchEntities is not { } entities ? null
        : localZones(entities) == entities.Player1Zones ? entities.Player2Zones
        : entities.Player1Zones;

    private static string hex(Color color) => $"{channel(color.R):X2}{channel(color.G):X2}{channel(color.B):X2}";

    private static int channel(float value) => (int)MathF.Round(Scalar.Clamp01(value) * 255f);
}
