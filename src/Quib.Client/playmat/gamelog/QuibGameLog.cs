using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// The match's game log: one entry for each event that a player may want to read back, in the order of the events. The commands of the
/// match call one operation for each event; the entries carry the names and numbers that their texts need.
/// </summary>
public sealed class QuibGameLog : Behaviour
{
    // The keys of the named numbers and words, one for each placeholder of the localized texts.
    public const string DamageKey = "damage";
    public const string AttackKey = "attack";
    public const string ConditionKey = "condition";
    public const string FlipsKey = "flips";
    public const string HeadsKey = "heads";
    public const string TailsKey = "tails";

    /// <summary>Filled with a condition's member name, the key of its name in the log.</summary>
    public const string ConditionKeyPattern = "gamelog.condition.{0}";

    /// <summary>The name of a card, in the colour of the local player's side.</summary>
    public const string CardNamePattern = "<color={0}>{1}</color>";

    /// <summary>The label in a player's corner that shows the player's name.</summary>
    public const string PlayerNameLabel = "Name";

    [Authored]
    public PlaymatManager manager = null!;

    [Authored]
    public Color playerTextColor = Color.White;

    [Authored]
    public Color opponentTextColor = Color.White;

    private readonly List<GameLogEntry> entries = [];

    private SequenceID? pendingSeqId;
    private string pendingActionName = "";
    private EntityComponent? pendingEntity;
    private GameLogActions pendingAction = GameLogActions.NONE;
    private string pendingCardName = "";

    public IReadOnlyList<GameLogEntry> Entries => entries;

    public PlaymatGameModel? model { get; set; }

    protected override void OnStart() => model ??= Finder.TryFind<PlaymatProvider>()?.model;

    public void SimpleDamage(EntityComponent attacker, EntityComponent? defender, int amount) =>
        addLogItem(damageEntry(GameLogActions.DamageSimple, attacker, defender, amount, isPlayer: playerIsOwner(defender)));

    public void Damage(EntityComponent attacker, EntityComponent? defender, int amount, string attackName)
    {
        var entry = damageEntry(GameLogActions.Damage, attacker, defender, amount, isPlayer: playerIsOwner(attacker));
        entry.Words = new() { [AttackKey] = attackName };
        addLogItem(entry);
    }

    /// <summary>An ability or attack that deals no damage; the default text as source name stands for the attacker's own card.</summary>
    public void NonDamage(EntityComponent attacker, string attackName, string sourceName)
    {
        var entry = standard(GameLogActions.NonDamage, attacker);
        entry.Source = sourceName.Length == 0 || sourceName == AttackKeys.DefaultText ? cardName(attacker) : sourceName;
        entry.EffectName = attackName;
        addLogItem(entry);
    }

    /// <summary>Remembers one no-damage entry for the sequence until the sequence asks for it; a later one replaces it.</summary>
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
        if (pendingSeqId == sequenceId && pendingAction == GameLogActions.NonDamage && pendingEntity is not null)
            NonDamage(pendingEntity, pendingActionName, pendingCardName);
        ResetPendingData();
    }

    public void ResetPendingData() =>
        (pendingSeqId, pendingActionName, pendingEntity, pendingAction) = (null, "", null, GameLogActions.NONE);

    public void ReflectDamage(EntityComponent vexling, int amount, string attackName)
    {
        var entry = standard(GameLogActions.ReflectDamage, vexling);
        entry.EffectName = attackName;
        entry.Numbers = new() { [DamageKey] = amount };
        addLogItem(entry);
    }

    public void SimpleReflect(EntityComponent vexling, EntityComponent origin, int amount)
    {
        var entry = standard(GameLogActions.SimpleReflect, vexling);
        entry.IsPlayer = playerIsOwner(origin);
        entry.playerEntity = getOwningPlayer(origin);
        entry.Target = cardName(origin);
        entry.TargetEntity = origin;
        entry.Numbers = new() { [DamageKey] = amount };
        addLogItem(entry);
    }

    public void PreventDamage(EntityComponent vexling, string attackName)
    {
        var entry = standard(GameLogActions.PreventDamage, vexling);
        entry.EffectName = attackName;
        addLogItem(entry);
    }

    public void DamageTransfer(EntityComponent vexling)
    {
        var entry = standard(GameLogActions.DamageTransfer, vexling);
        (entry.SourceEntity, entry.ActorEntity) = (null, null);
        addLogItem(entry);
    }

    public void ApplySpecialCondition(EntityComponent vexling, SpecialConditions condition) =>
        addLogItem(conditionEntry(GameLogActions.EffectAdded, vexling, condition));

    public void RemoveSpecialCondition(EntityComponent vexling, SpecialConditions condition) =>
        addLogItem(conditionEntry(GameLogActions.EffectRemoved, vexling, condition));

    public void SpecialConditionDamage(EntityComponent vexling, int amount, SpecialConditions condition)
    {
        var entry = conditionEntry(GameLogActions.SpecialConditionDamage, vexling, condition);
        entry.Numbers = new() { [DamageKey] = amount };
        addLogItem(entry);
    }

    public void FlipCoin(EntityComponent? player, int heads, int tails, string other) =>
        addLogItem(
            new GameLogEntry
            {
                Type = GameLogActions.CoinFlip,
                IsPlayer = playerIsOwner(player),
                Actor = GetPlayerName(player),
                playerEntity = player,
                EffectName = L.LT(other) ?? other,
                Numbers = new()
                {
                    [FlipsKey] = heads + tails,
                    [HeadsKey] = heads,
                    [TailsKey] = tails,
                },
            }
        );

    /// <summary>A trainer is played by whoever's turn it is.</summary>
    public void PlayTrainer(EntityComponent trainer)
    {
        var entities = model?.matchEntities;
        var byPlayer = model?.ActivePlayerEntity is { } active && active == entities?.Player1Zones.Player;
        var actor = byPlayer ? entities?.Player1Zones.Player : entities?.Player2Zones.Player;
        addLogItem(
            new GameLogEntry
            {
                Type = GameLogActions.PlayTrainerStadium,
                IsPlayer = byPlayer,
                Actor = GetPlayerName(actor),
                playerEntity = actor,
                ActorEntity = actor,
                Source = cardName(trainer),
                SourceEntity = trainer,
            }
        );
    }

    public void VexlingAbility(EntityComponent vexling, string abilityName)
    {
        var entry = standard(GameLogActions.ZamoAbility, vexling);
        entry.EffectName = L.LT(abilityName) ?? abilityName;
        addLogItem(entry);
    }

    public bool playerIsOwner(EntityComponent? entity) =>
        entity?.OwningPlayerID is { } owner && model?.localAccount is { } local && owner == local;

    /// <summary>The player entity of the entity's owner; an entity without an owner counts as the opponent's.</summary>
    public EntityComponent? getOwningPlayer(EntityComponent? entity)
    {
        var entities = model?.matchEntities;
        return playerIsOwner(entity) ? entities?.Player1Zones.Player : entities?.Player2Zones.Player;
    }

    /// <summary>The name shown in that player's corner; nothing for an entity that is no player.</summary>
    public string GetPlayerName(EntityComponent? entity)
    {
        if (!EntityUtil.IsPlayer(entity))
            return "";
        var hud = manager.PilesOf(playerIsOwner(entity)).Hud;
        return hud.SceneObject.GetComponentsInChildren<FreeTypePluginTextArea>(includeInactive: true)
                .FirstOrDefault(label => label.SceneObject.Name == PlayerNameLabel)
                ?.Text
            ?? "";
    }

    public string cardName(EntityComponent? entity) =>
        entity?.Composition?.TryGetOne<EntityNameData>()?.Value?.DisplayText is { Length: > 0 } name ? cardName(name) : "";

    public string cardName(string name) => string.Format(CultureInfo.InvariantCulture, CardNamePattern, playerTextColor.ToHex24(), name);

    private void addLogItem(GameLogEntry entry) => entries.Add(entry);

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

    private GameLogEntry damageEntry(GameLogActions type, EntityComponent attacker, EntityComponent? defender, int amount, bool isPlayer)
    {
        var attackerOwner = getOwningPlayer(attacker);
        var defenderOwner = getOwningPlayer(defender);
        return new GameLogEntry
        {
            Type = type,
            IsPlayer = isPlayer,
            Actor = GetPlayerName(attackerOwner),
            playerEntity = defenderOwner,
            Source = cardName(attacker),
            Other = GetPlayerName(defenderOwner),
            Target = cardName(defender),
            Numbers = new() { [DamageKey] = amount },
            SourceEntity = attacker,
            ActorEntity = attackerOwner,
            TargetEntity = defender,
        };
    }

    private GameLogEntry conditionEntry(GameLogActions type, EntityComponent vexling, SpecialConditions condition)
    {
        var entry = standard(type, vexling);
        var text = L.LT(string.Format(CultureInfo.InvariantCulture, ConditionKeyPattern, condition)) ?? condition.ToString();
        entry.Words = new() { [ConditionKey] = text };
        entry.EffectName = text;
        (entry.SourceEntity, entry.ActorEntity) = (null, null);
        return entry;
    }
}
