namespace jux.playmat;

/// <summary>One row of a card's attack list: an attack, an ability, or the retreat entry, whose type is <c>NONE</c>.</summary>
/// <param name="damage">Below 1, no damage is shown.</param>
/// <param name="properIndex">The action's index as the caller counts it.</param>
public sealed record AttackInfo(
    string name,
    string gametext,
    int damage,
    string damageMod,
    VexlingTypes[] cost,
    CardConstants.AbilityTypes type,
    int properIndex
);
