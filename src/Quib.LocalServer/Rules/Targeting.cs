namespace Quib.LocalServer.Rules;

/// <summary>
/// The creatures that an effect's target names: found at once where the target leaves no choice, or picked by the player where it
/// does.
/// </summary>
internal sealed class Targeting(Game game)
{
    /// <summary>The creatures that the last target found, once its choice, if any, has been answered.</summary>
    public IReadOnlyList<GameCard> Chosen => chosen;

    private List<GameCard> chosen = [];

    /// <summary>Finds the creatures that a target names, asking where there is a choice; they land in <see cref="Chosen"/>.</summary>
    public IEnumerable<Offer> Find(GameCard source, Effect effect, int player, GameCard? holder)
    {
        var target = effect.Target;
        var me = game.Sides[player];
        var foe = game.Sides[1 - player];
        chosen = target switch
        {
            Target.Self => holder is null ? [] : [holder],
            Target.Active => me.Active is { } active ? [active] : [],
            Target.AllAllies => [.. me.InPlay],
            Target.Foe => foe.Active is { } foeActive ? [foeActive] : [],
            Target.AllBenchedFoes => [.. foe.Bench],
            _ => [],
        };
        var choices = target switch
        {
            // A heal spent on an unhurt creature would do nothing, so only the hurt are offered.
            Target.Ally => me.InPlay.Where(creature => effect.Verb != Verb.Heal || creature.Damage > 0).ToList(),
            Target.AnyFoe => foe.InPlay.ToList(),
            Target.BenchedFoe => foe.Bench.ToList(),
            _ => null,
        };
        if (choices is { Count: > 0 })
        {
            var pick = new PickOffer(player, PickKind.Targets, choices, 1, 1) { Source = source, Effect = effect };
            yield return pick;
            chosen = [.. pick.Picked];
        }
    }
}
