/*
 * Presents one use of an attack or ability and writes its log lines. executeSequence finds the
 * attacker first, since nearly every later step reads that field; it then brings the card forward,
 * reads the marker commands, collects the hits and settles whether the use counts as non-damaging.
 * From these results rearrange builds a new child list with shield, effect and attack groups
 * placed before the commands they present, and that list is played. The attack's own log lines
 * follow, then the lines its children held back. The name, ability type and marker flags gathered
 * on the way decide which log path is taken.
 */
using System.Globalization;
using fhw.core.match;
using A = jux.cards.attributes.GameAttributes;

namespace jux.playmat;

/// <summary>
/// One card, the attacker, uses an attack or an ability: the attacker is brought forward, shields, non-damaging effects and the hits
/// are given the animations that present them, the children play with grouped moves, and the game log names what happened.
/// </summary>
public sealed class AttackSequence : PlaymatSequenceCommand
{
    /// <summary>
    /// Read only by the fallback at the end of writeGameLog. A sequence that contains an
    /// AbilityFinishedCommand goes through doAttackGameLog whatever this says.
    /// </summary>
    private bool gameLogWritten;
    /// <summary>
    /// Set by FindAttacker. Methods that use it with a null-forgiving mark, such as
    /// countPossibleTargets and the inject and log methods, need that call to have found a card
    /// first.
    /// </summary>
    private EntityComponent? attacker;
    /// <summary>
    /// Filled while scanning the children, by the hand-over loop or by popinScan, and overwritten
    /// by each later match. While it is empty, the fallback in writeGameLog writes nothing.
    /// </summary>
    private string attackName = AttackKeys.DefaultText;
    private AbilityType abilityType = AbilityType.ALL;

    /// <summary>
    /// This and the next two flags are set by readMarkers, which stops at a ZamoAbility;
    /// abilityBeginning and abilityFinishing look at the whole sequence instead, so the two can
    /// disagree.
    /// </summary>
    private bool abilityPlayedSeen;
    private bool abilityFinishedSeen;
    private bool attackerReintroduced;
    private List<AttackEffectCommand> damagingAttacks = [];
    private bool nonDamaging;

    [SequenceCommandConstructor(SequenceNames.Attack)]
    public AttackSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    private PlaymatGameModel playmatModel => provider.model!;

    public EntityComponent? Attacker => attacker;

    public string AttackName => attackName;

    /// <summary>
    /// Settled only midway through executeSequence, after the attacker has been brought forward and
    /// the hits collected; until then it reads false.
    /// </summary>
    public bool NonDamaging => nonDamaging;

    protected override IEnumerator executeSequence()
    {
        // The pattern variable hides the field of the same name, but FindAttacker has set the
        // field too, so the helper methods see the same card.
        if (FindAttacker() is not { } attacker)
        {
            // Without an attacker there is nobody to present: the children play as they came.
            yield return runAllWithGroupedMoves(WrapSequence(sequence));
            yield break;
        }

        var byPlayer1 = attacker.OwningPlayerID == playmatModel.player1Account;
        if (byPlayer1 && provider.abilitySelectArea.DisplayedEntity is not null)
        {
            // Looks ahead through the children before any of them plays. A coin flip or a card
            // move that comes before the first damaging hit on the other side sends the attacker
            // on to the target select area; once such a hit is met the search ends, so the attack
            // group can still start from the ability select area.
            foreach (var child in sequence)
            {
                if (child is MultipleCoinFlipEffectCommand or EntityMovedCommand)
                {
                    // The area is empty once the first hand-over has run, so later ones end at once.
                    var handOver = new MoveToTargetSelectAreaCommand(sequenceStack ??= new());
                    CommandUtil.Execute(handOver);
                    while (!handOver.Completed)
                        yield return null;
                }
                else if (child is AbilityPlayedCommand played)
                    (attackName, abilityType) = (played.AbilityName, played.abilityType);
                else if (child is AttackEffectCommand attack)
                {
                    // The name is taken before the test, so the hit that ends the loop also leaves
                    // its name behind for the log.
                    attackName = attack.Name;
                    if (damagesOpponent(attack))
                        break;
                }
            }
        }

        // Must follow the loop above: when the attacker is reintroduced, readMarkers opens a
        // pending log entry under the name found so far.
        readMarkers();

        // Covers an attacker that neither area presents yet. Both areas must be empty, not merely
        // free of this card, and the sequence must hold the beginning of the ability, so a later
        // part of a split attack does not lift the card again.
        if (
            byPlayer1
            && provider.abilitySelectArea.DisplayedEntity is null
            && provider.targetSelectArea.DisplayedEntity is null
            && abilityBeginning()
        )
        {
            // The motion is created before the area takes the card, because its source key is
            // named after the place where the card lies now. The wait comes last, so the area
            // already shows the card while the motion runs.
            var motion = bringForward();
            provider.targetSelectArea.SetDisplayedEntity(attacker.Composition);
            yield return RoutineUtil.RunToEnd(motion);
        }

        if (byPlayer1 && playmatModel.IsSpectator && abilityBeginning() && popinScan() is { } watchedType)
            popIn(watchedType);

        if (!byPlayer1)
        {
            // Runs even when no banner can follow, because the scan also stores attackName and
            // abilityType, which the log needs later.
            var type = popinScan();
            if (abilityBeginning())
            {
                var motion = bringForward();
                provider.opponentTargetSelectArea.SetDisplayedEntity(attacker.Composition);
                if (type is not null)
                    popIn(type);
                yield return RoutineUtil.RunToEnd(motion);
            }
        }

        // An attack that a question splits is held as one without damage only while it has dealt none: a hit before the question
        // is written with this part, and a hit after it with the end, which then drops the held entry.
        damagingAttacks = getAllDamagingAttacks();
        // Example of a split use: the first part has the played marker, no finished marker and no
        // hits, so an entry is held under this ID. The second part has only the finished marker:
        // without hits it releases the held entry, and with hits it discards it, as the hits are
        // logged by themselves.
        if (abilityPlayedSeen && !abilityFinishedSeen && damagingAttacks.Count == 0)
        {
            provider.gameLog.PendingNonDamage(ID, attacker, attackName);
            gameLogWritten = true;
        }
        else if (!abilityPlayedSeen && abilityFinishedSeen)
        {
            if (damagingAttacks.Count == 0)
                provider.gameLog.TriggerPendingLog(ID);
            else
                provider.gameLog.ResetPendingData();
            gameLogWritten = true;
        }

        // Evaluated after the lifts above, so an attacker that was brought forward just now counts
        // as presented.
        var presented =
            provider.abilitySelectArea.Shows(attacker)
            || provider.targetSelectArea.Shows(attacker)
            || provider.opponentTargetSelectArea.Shows(attacker);
        // Without an explicit target effect, a use counts as non-damaging only when it finishes
        // here, has no collected hits, is presented in an area and the playmat flag is off. The
        // loop below turns it on regardless of these when a NonDamagingTargetsEffectCommand is
        // present.
        nonDamaging = !playmatFlag() && damagingAttacks.Count == 0 && abilityFinishing() && presented;
        var energySwap = false;
        foreach (var child in sequence)
        {
            if (child is NonDamagingTargetsEffectCommand)
                nonDamaging = true;
            else if (child is EnergySwapEffectCommand)
                energySwap = true;
        }

        // What the attack brings about is logged after the attack itself, in the order it happened: a condition it leaves, a heal, a
        // card it moves (inside its grouped move), a devolution, damage pricked back at the attacker. The cards that it moved together
        // for one player, as the top cards of a milled deck, are one line.
        var held = heldWithin(sequence).ToList();
        // Has to be set before the children play, so that they keep their lines back until
        // WriteJoined asks for them below.
        foreach (var holder in held)
            holder.HoldsLog = true;

        // Relies on nonDamaging and damagingAttacks, which are both final by now.
        var working = rearrange(energySwap);
        yield return runAllWithGroupedMoves(WrapSequence(working));

        // The attack's own lines go first; the held ones tell its consequences and would read
        // backwards if written before it.
        writeGameLog();
        HeldLogLines.WriteJoined(() =>
        {
            foreach (var holder in held)
                holder.WriteHeldLog();
        });
    }

    /// <summary>
    /// Walks nested sequences at any depth and yields a holder before the holders inside it, so the
    /// held lines come out in sequence order. The first case must stay first: a command that is
    /// both a holder and a sequence would otherwise lose either itself or its contents.
    /// </summary>
    private static IEnumerable<IHoldsLog> heldWithin(IEnumerable<Command> commands) =>
        commands.SelectMany(child =>
            child switch
            {
                IHoldsLog holder and SequenceCommand inner => [holder, .. heldWithin(inner.Sequence)],
                IHoldsLog holder => [holder],
                SequenceCommand inner => heldWithin(inner.Sequence),
                _ => Enumerable.Empty<IHoldsLog>(),
            }
        );

    /// <summary>The first card that the playmat names as attacking; nothing when it names none.</summary>
    public EntityComponent? FindAttacker() => attacker = attackerList() is [var first, ..] ? matchEntities.Find(first) : null;

    /// <summary>The other player's benched cards and its active one: how many the attack could reach at most.</summary>
    public int countPossibleTargets()
    {
        var other = attacker!.OwningPlayerID == playmatModel.player1Account ? matchEntities.Player2Zones : matchEntities.Player1Zones;
        // The added 1 stands for the active card and is not looked up. Three benched cards give 4;
        // a missing or empty bench gives 1.
        return (other.Bench?.Children.Count ?? 0) + 1;
    }

    /// <summary>
    /// The amount is not tested, so a hit reduced to 0 still counts as an attack on the other side
    /// and is animated and logged as one.
    /// </summary>
    public bool damagesOpponent(AttackEffectCommand attack) =>
        !attack.NonDamaging && targetOf(attack)?.OwningPlayerID != attacker?.OwningPlayerID;

    /// <summary>
    /// Unlike damagesOpponent this asks for an amount above 0, so a hit of 0 on the attacker's own
    /// side is ignored.
    /// </summary>
    public bool damagesSelf(AttackEffectCommand attack) =>
        !attack.NonDamaging && targetOf(attack)?.OwningPlayerID == attacker?.OwningPlayerID && attack.Amount > 0;

    /// <summary>The hits on the other player's cards, and, one level down, those of nested sequences on either side.</summary>
    public List<AttackEffectCommand> getAllDamagingAttacks()
    {
        // Order is kept because the attack groups take the damage type and the aim from the first
        // entry. Damage to the attacker's own side is collected only from nested sequences; at the
        // top level it is passed over.
        var attacks = new List<AttackEffectCommand>();
        foreach (var child in sequence)
        {
            if (child is AttackEffectCommand attack && damagesOpponent(attack))
                attacks.Add(attack);
            else if (child is PlaymatSequenceCommand nested)
                attacks.AddRange(
                    nested.Sequence.OfType<AttackEffectCommand>().Where(inner => damagesOpponent(inner) || damagesSelf(inner))
                );
        }
        return attacks;
    }

    public List<AttackEffectCommand> everyAttack() => [.. sequence.OfType<AttackEffectCommand>()];

    /// <summary>
    /// Goes by the pile that the target lies in, and one hit on an active pile is enough.
    /// </summary>
    public bool hitsActive(IEnumerable<AttackEffectCommand> attacks) =>
        attacks.Any(attack => EntityUtil.IsActiveVexlingPile(targetOf(attack)?.Parent));

    public bool abilityFinishing() => sequence.Any(child => child is AbilityFinishedCommand);

    public bool abilityBeginning() => sequence.Any(child => child is AbilityPlayedCommand);

    /// <summary>
    /// Returns a copy with the group directly before its own shield command, which stays in the
    /// list. When that command is not in the list, the copy has the same contents as the input.
    /// </summary>
    public static List<Command> injectShieldGroupInto(ShieldGroupCommand shieldGroup, List<Command> working)
    {
        var injected = new List<Command>(working.Count + 1);
        foreach (var child in working)
        {
            if (child == shieldGroup.Shield)
                injected.Add(shieldGroup);
            injected.Add(child);
        }
        return injected;
    }

    public List<Command> injectNonDamagingPrefixInto(List<Command> working, Command? flipPrizesCommand)
    {
        var source = attacker!;
        // True when no select area presents the attacker and it lies on the bench or in the active
        // place, so the effect starts from a card at rest.
        var stationary =
            !(
                provider.targetSelectArea.Shows(source)
                || provider.abilitySelectArea.Shows(source)
                || provider.opponentTargetSelectArea.Shows(source)
            ) && (EntityUtil.IsBench(source.Parent) || EntityUtil.IsActiveVexling(source));
        SourceToTargetsVfxCommand? effect = null;
        var coinFlipIndex = -1;
        // Later matches overwrite earlier ones: the last command with at least one target supplies
        // the effect, and the last coin flip supplies the position.
        for (var index = 0; index < working.Count; index++)
        {
            if (working[index] is NonDamagingTargetsEffectCommand { Targets.Length: > 0 } targets)
                effect = new SourceToTargetsVfxCommand(source, targets.Targets, sequenceStack ??= new(), stationary);
            else if (working[index] is MultipleCoinFlipEffectCommand)
                coinFlipIndex = index;
        }

        // When there is no effect, the prize flip is not inserted either, since it only ever
        // follows the effect here.
        var injected = new List<Command>(working);
        if (effect is null)
            return injected;
        // Places the effect after the coin flip whose result it may depend on. With the flip at
        // index 2, the effect goes to 3 and the prize flip to 4; with no flip the index is -1, so
        // the effect goes to the front.
        var at = coinFlipIndex + 1;
        injected.Insert(at, effect);
        if (flipPrizesCommand is not null)
            injected.Insert(at + 1, flipPrizesCommand);
        return injected;
    }

    /// <summary>
    /// Puts the group before the first qualifying hit, at the top level or one level down, and the
    /// prize flip right behind the group. The hit itself stays after them. Hits on the attacker's
    /// own side may belong to the group, but they do not decide its place.
    /// </summary>
    public List<Command> injectAttackGroupInto(AttackGroupCommand attackGroup, List<Command> cmdSequence, Command? flipPrizesCommand)
    {
        var injected = new List<Command>(cmdSequence.Count + 2);
        var inserted = false;
        foreach (var child in cmdSequence)
        {
            if (!inserted && child is AttackEffectCommand attack && qualifies(attack))
            {
                injected.Add(attackGroup);
                if (flipPrizesCommand is not null)
                    injected.Add(flipPrizesCommand);
                inserted = true;
            }
            else if (!inserted && child is PlaymatSequenceCommand nested)
            {
                var inner = nested.Sequence;
                var at = inner.FindIndex(command => command is AttackEffectCommand nestedAttack && qualifies(nestedAttack));
                if (at >= 0)
                {
                    // Changes the nested sequence itself, not a copy as at the top level. With the
                    // hit at index 1, the group ends up at 1, the prize flip at 2 and the hit at
                    // 3.
                    inner.Insert(at, attackGroup);
                    if (flipPrizesCommand is not null)
                        inner.Insert(at + 1, flipPrizesCommand);
                    inserted = true;
                }
            }
            injected.Add(child);
        }
        return injected;
    }

    /// <summary>
    /// The attack group variant for the hits: every card of the other side, active and bench, the bench alone, or the active alone.
    /// </summary>
    public AttackGroupCommand chooseAttackGroup(List<AttackEffectCommand> attacks)
    {
        var possible = countPossibleTargets();
        var count = attacks.Count;
        var active = hitsActive(attacks);
        // The first case needs at least two possible targets, so a lone active card gets the
        // single-hit variant. Against an active card and three benched ones (4 possible), 4 hits
        // choose the all-targets variant, 2 hits including the active one choose active and bench,
        // 2 on the bench choose multi-bench, and 1 hit chooses by where it lands. Hits are
        // counted, not distinct targets.
        return (possible >= 2 && possible == count, active, count >= 2) switch
        {
            (true, _, _) => new AllTargetsAttackGroupCommand(attacker!, attacks),
            (_, false, false) => new SingleBenchAttackGroupCommand(attacker!, attacks),
            (_, false, true) => new MultiBenchAttackGroupCommand(attacker!, attacks),
            (_, true, false) => new SingleActiveAttackGroupCommand(attacker!, attacks),
            (_, true, true) => new ActiveAndBenchAttackGroupCommand(attacker!, attacks),
        };
    }

    /// <summary>
    /// Writes the lines of a use that finishes in this sequence. A ZamoAbility writes none, and a
    /// named non-damaging use gets a single line in place of one per hit.
    /// </summary>
    public void doAttackGameLog(bool nonDamagingAttack, IEnumerable<AttackEffectCommand> attacks)
    {
        if (abilityType == AbilityType.ZamoAbility)
            return;
        var log = provider.gameLog;
        if (nonDamagingAttack && attackName.Length > 0)
        {
            log.NonDamage(attacker!, attackName, AttackKeys.DefaultText);
            return;
        }
        // Remembers the names already written. For two damaging hits with one name, the first Add
        // succeeds and gives furtherHit false, the second fails and gives true; a non-damaging
        // entry of amount 0 is written only if its name is new.
        var told = new HashSet<string>();
        foreach (var attack in attacks)
        {
            if (targetOf(attack) is not { } target)
                continue;
            if (attack.Name.Length == 0)
                log.SimpleDamage(attacker!, target, attack.Amount);
            else if (attack.Amount > 0 || !attack.NonDamaging)
                log.Damage(attacker!, target, attack.Amount, attack.Name, furtherHit: !told.Add(attack.Name));
            else if (told.Add(attack.Name))
                log.NonDamage(attacker!, attack.Name, AttackKeys.DefaultText);
        }
    }

    private bool qualifies(AttackEffectCommand attack) =>
        !attack.NonDamaging && targetOf(attack)?.OwningPlayerID != attacker!.OwningPlayerID;

    private EntityComponent? targetOf(AttackEffectCommand attack) => attack.EntityID is { } id ? matchEntities.Find(id) : null;

    /// <summary>
    /// Without a playmat or a value this is an empty array, which fails the list patterns of its
    /// callers and so means no attacker.
    /// </summary>
    private EntityID[] attackerList() => matchEntities.Playmat?.GetAttribute(A.AttackingEntities).Value ?? [];

    private bool playmatFlag() => matchEntities.Playmat?.GetAttribute(A.PlaymatFlag201880).Value ?? false;

    private void readMarkers()
    {
        (abilityPlayedSeen, abilityFinishedSeen, attackerReintroduced) = (false, false, false);
        foreach (var child in sequence)
        {
            // Markers behind a ZamoAbility are not read, so such a use neither holds a pending log
            // entry nor releases one on their account.
            if (child is AbilityPlayedCommand { abilityType: AbilityType.ZamoAbility })
                break;
            if (child is AbilityPlayedCommand)
                abilityPlayedSeen = true;
            else if (child is AbilityFinishedCommand)
                abilityFinishedSeen = true;
            else if (child is EntityIntroducedCommand introduced && introduced.EntityID == attacker!.EntityID)
            {
                // The pending entry opened here is released at the end of writeGameLog, under the
                // same sequence ID, if the use proves non-damaging and nothing else has written
                // it.
                attackerReintroduced = true;
                provider.gameLog.PendingNonDamage(ID, attacker, attackName);
            }
        }
    }

    /// <summary>
    /// Starts the motion and returns it still running, so the caller can fill the select area
    /// before waiting. Both keys must be on the stack while the command is created and are popped
    /// at once, which leaves the shared stack as it was for the commands that follow.
    /// </summary>
    private EntityCurveMotionCommand bringForward()
    {
        var stack = sequenceStack ??= new();
        stack.Push(PathTags.SourcePrefixText + CurveMotionProvider.GetLocationNameFor(attacker!));
        stack.Push(AttackKeys.ToTargetSelect);
        var motion = new EntityCurveMotionCommand(attacker!, stack).Play();
        stack.Pop();
        stack.Pop();
        return motion;
    }

    /// <summary>The type text of the banner, or nothing when no banner is asked for.</summary>
    private string? popinScan()
    {
        // The first attack entry settles the result at once and overrides any ability before it.
        // Otherwise the last AbilityPlayedCommand counts: its type text comes from the attacker's
        // energy type or the default, and a ZamoAbility gives null although its name and type are
        // still stored.
        var type = "";
        var asked = false;
        foreach (var child in sequence)
        {
            if (child is AttackEffectCommand attack)
            {
                (type, attackName) = (attack.FirstDamageType, attack.Name);
                return type;
            }
            if (child is AbilityPlayedCommand played)
            {
                asked = played.abilityType != AbilityType.ZamoAbility;
                type =
                    attackerList() is [var first, ..]
                    && matchEntities.Find(first)?.Composition?.TryGetOne<CardKindLookup>()?.EnergyType is { } energy
                        ? energy.ToString()
                        : AbilityPopinRenderer.DefaultType;
                (attackName, abilityType) = (played.AbilityName, played.abilityType);
            }
        }
        return asked ? type : null;
    }

    /// <summary>The banner always takes the opponent's style here: it names what the other side, or a watched player, does.</summary>
    private void popIn(string type) => provider.AbilityPopin.PopIn(AbilityPopinRenderer.SpriteFor(type), attackName, true);

    private List<Command> rearrange(bool energySwap)
    {
        var flip = new PrizeFlipCommand(sequence);
        // Tracks whether the prize flip still needs a place. The shield branch below may use it
        // up; otherwise it is handed to the later inject steps, and it stays out of the list if
        // none of them applies.
        Command? unusedFlip = flip;
        var working = new List<Command>(sequence);
        var shields = sequence.OfType<ShieldTargetsEffectCommand>().ToList();
        if (shields.Count > 0)
        {
            // The targets are summed over all shield commands, so one shield with a target beside
            // others with none still takes the single path. Two shields with one target each make
            // 2 and go to the other branch, where each gets its own group.
            if (shields.Sum(shield => shield.Targets.Length) == 1)
            {
                var single = shields.First(shield => shield.Targets.Length == 1);
                working = injectShieldGroupInto(shieldGroupFor(single, allowMulti: false), working);
            }
            else
            {
                ShieldGroupCommand? last = null;
                foreach (var shield in shields)
                {
                    last = shieldGroupFor(shield, allowMulti: true);
                    working = injectShieldGroupInto(last, working);
                }
                // Prizes flip directly after the last shield group, before the shield command that
                // the group precedes. The variable last is set here because the list of shields is
                // not empty.
                working.Insert(working.IndexOf(last!) + 1, flip);
                unusedFlip = null;
            }
        }

        // An energy swap keeps the general source-to-targets effect out, even when the use counts
        // as non-damaging.
        if (nonDamaging && !energySwap)
            working = injectNonDamagingPrefixInto(working, unusedFlip);
        if (damagingAttacks.Count > 0)
            working = injectAttackGroupInto(chooseAttackGroup(damagingAttacks), working, unusedFlip);
        return working;
    }

    /// <summary>
    /// Two or more targets take the multi-target group when allowed; otherwise WasDamage alone
    /// picks between the approach and the projectile.
    /// </summary>
    private ShieldGroupCommand shieldGroupFor(ShieldTargetsEffectCommand shield, bool allowMulti)
    {
        var source = matchEntities.All[shield.Source];
        if (allowMulti && shield.Targets.Length >= 2)
            return new MultiTargetShieldGroupCommand(source, shield);
        return shield.WasDamage ? new ApproachShieldGroupCommand(source, shield) : new ProjectileShieldGroupCommand(source, shield);
    }

    private void writeGameLog()
    {
        var log = provider.gameLog;
        if (!abilityFinishing())
        {
            // Without a finished marker, whichever comes first decides: a reveal writes the named
            // use now, while a ZamoAbility marks the log as written without adding a line, which
            // silences the fallback below.
            foreach (var child in sequence)
            {
                if (child is RevealOpenedCommand && attackName.Length > 0)
                {
                    // An attack that reveals cards is written by its own name, though nothing says that it has finished.
                    if (!nonDamaging)
                        logDamage(damagingAttacks);
                    else
                        log.NonDamage(attacker!, attackName, AttackKeys.DefaultText);
                    gameLogWritten = true;
                    break;
                }
                if (child is AbilityPlayedCommand { abilityType: AbilityType.ZamoAbility })
                {
                    gameLogWritten = true;
                    break;
                }
            }
        }
        else
        {
            // Passes every attack entry of the top level, not just the damaging ones, because
            // doAttackGameLog sorts out non-damaging entries and hits on the own side itself.
            doAttackGameLog(nonDamaging, everyAttack());
            gameLogWritten = true;
        }

        // What remains is a named use that nothing above has logged, for example the first part of
        // a split attack that already dealt damage: it has no finished marker and was not held, so
        // its hits are written here.
        if (attackName.Length == 0 || gameLogWritten)
            return;
        if (!nonDamaging)
            logDamage(damagingAttacks);
        else if (!attackerReintroduced)
            log.NonDamage(attacker!, attackName, AttackKeys.DefaultText);
        else
            log.TriggerPendingLog(ID);
    }

    // A hit that came to nothing, as one that resistance took whole, names the creature that it was aimed at, which takes no damage:
    // the player sees the attack thrown and nothing happen. The attack's use is told once: its later hits, as on the bench, read as
    // the damage each creature takes.
    private void logDamage(IEnumerable<AttackEffectCommand> attacks)
    {
        var told = false;
        foreach (var attack in attacks)
        {
            // Skipping comes before told is set, so the first hit whose target is found is the one
            // that tells the attack's use.
            if (targetOf(attack) is not { } target)
                continue;
            provider.gameLog.Damage(attacker!, target, attack.Amount, attackName, furtherHit: told);
            told = true;
        }
    }
}
