namespace Quib.LocalServer.Rules;

/// <summary>
/// The verbs that attach energy and tools to creatures, from the discard pile or the deck, that move energy from creature to creature
/// and that take it off.
/// </summary>
internal sealed class Attachments(Game game, CardEffects cards, Targeting targets)
{
    public IEnumerable<Offer> Attach(GameCard source, Ability ability, Effect effect, int player, GameCard? holder)
    {
        var me = game.Sides[player];
        var n = effect.Amount;
        switch (effect.Verb)
        {
            case Verb.Charge:
                var basics = me.Discard.Where(card => CardFilter.BasicEnergy.Accepts(card.Card)).ToList();
                if (basics.Count == 0)
                    break;
                foreach (var offer in targets.Find(source, effect, player, holder))
                    yield return offer;
                if (targets.Chosen.FirstOrDefault() is not { } charged)
                    break;
                var charge = new PickOffer(player, PickKind.Cards, basics, 0, Math.Min(n, basics.Count))
                {
                    Source = source,
                    Effect = effect,
                };
                yield return charge;
                game.Begin(SequenceNames.PlayCard);
                foreach (var energy in charge.Picked)
                    game.Move(energy, Zone.Attached, charged);
                game.End(SequenceNames.PlayCard);
                break;

            case Verb.Fuel:
                foreach (var offer in targets.Find(source, effect, player, holder))
                    yield return offer;
                if (targets.Chosen.FirstOrDefault() is not { } fueled || me.Deck.Count == 0)
                    break;
                var fuel = PickOffer.SearchOfDeck(me, card => CardFilter.BasicEnergy.Accepts(card.Card), n, source, effect);
                yield return fuel;
                attachFound(me, fuel, fueled, SequenceNames.PlayEnergy);
                break;

            case Verb.Outfit:
                var bare = me.InPlay.Where(creature => creature.Tool is null).ToList();
                if (bare.Count == 0 || me.Deck.Count == 0)
                    break;
                var wearer = new PickOffer(player, PickKind.Targets, bare, 1, 1) { Source = source, Effect = effect };
                yield return wearer;
                var outfit = PickOffer.SearchOfDeck(
                    me,
                    card => card.Card is TrainerCard { Kind: TrainerTypes.VexlingTool or TrainerTypes.SoldravinPettrok },
                    1,
                    source,
                    effect
                );
                yield return outfit;
                attachFound(me, outfit, wearer.Picked[0], SequenceNames.PlayTool);
                break;

            case Verb.DiscardEnergy:
                foreach (var offer in targets.Find(source, effect, player, holder))
                    yield return offer;
                foreach (var target in targets.Chosen.ToList())
                {
                    var energy = target.Energy.ToList();
                    if (energy.Count == 0)
                        continue;
                    var count = Math.Min(n, energy.Count);
                    // Energy cards all alike, or all of them to go, leave nothing to choose: the player is not asked. Nor is a choice
                    // left by a creature that the hit has knocked out, whose energy all goes to the discard pile with it.
                    if (
                        count == energy.Count
                        || energy.Select(card => card.Card.Name).Distinct().Count() == 1
                        || Lasting.HitPointsLeft(game, target) == 0
                    )
                    {
                        cards.MoveAll([.. energy.Take(count)], Zone.Discard);
                        continue;
                    }
                    var pick = new PickOffer(player, PickKind.Cards, energy, count, count) { Source = source, Effect = effect };
                    yield return pick;
                    cards.MoveAll(pick.Picked, Zone.Discard);
                }
                break;

            case Verb.MoveEnergy:
                var movable = me.InPlay.SelectMany(creature => creature.Energy).ToList();
                if (movable.Count == 0 || me.InPlay.Count() < 2)
                    break;
                var moved = new PickOffer(player, PickKind.Cards, movable, 0, Math.Min(n, movable.Count))
                {
                    Source = source,
                    Effect = effect,
                };
                yield return moved;
                if (moved.Picked.Count == 0)
                    break;
                var onto = new PickOffer(player, PickKind.Targets, [.. me.InPlay], 1, 1) { Source = source, Effect = effect };
                yield return onto;
                var receiver = onto.Picked[0];
                var sent = moved.Picked.Where(energy => energy.Host != receiver).ToList();
                // A creature that moves energy by its own ability is shown while its player chooses, and goes back to its place first.
                var moment = ability.Kind is AbilityKind.Ability or AbilityKind.Power
                    ? SequenceNames.DismissAbilitySelect
                    : SequenceNames.PlayCard;
                game.Begin(moment);
                // Each creature that gives energy sends it off before its cards move across.
                foreach (var giver in sent.Select(energy => energy.Host!).Distinct())
                    game.Tell(new EnergySent(giver, [receiver]));
                foreach (var energy in sent)
                    game.Move(energy, Zone.Attached, receiver);
                game.End(moment);
                break;
        }
    }

    // What was found in the deck is shown to both players on its way to the creature, as a card played onto it, and the deck shuffled.
    private void attachFound(Side me, PickOffer found, GameCard holder, string sequence)
    {
        game.Begin(sequence);
        if (found.Picked.Count > 0)
            game.Tell(new CardsShown(me.Seat, [found.Picked], sequence));
        foreach (var card in found.Picked)
            game.Move(card, Zone.Attached, holder);
        game.Shuffle(me);
        game.End(sequence);
    }
}
