namespace Quib.Content.Cards;

/// <summary>An attack, an ability, or what a trainer or special energy does.</summary>
public sealed record Ability(Guid Id, AbilityKind Kind, string Name, IReadOnlyList<Effect> Effects)
{
    public IReadOnlyList<VexlingTypes> Cost { get; init; } = [];
    public int Damage { get; init; }
    public GameLimit Limit { get; init; }

    /// <summary>What is printed after the damage: "+" or "×" when an effect adds to it.</summary>
    public string DamageSign =>
        !Effects.Any(effect => effect.Verb is Verb.Bonus or Verb.Coins or Verb.Duel) ? ""
        : Damage > 0 ? "+"
        : "×";

    /// <summary>The number printed as the damage, which for "×" is the damage of one count.</summary>
    public int PrintedDamage =>
        DamageSign == "×" ? Effects.First(effect => effect.Verb is Verb.Bonus or Verb.Coins or Verb.Duel).Amount : Damage;
}

/// <summary>When an ability takes effect.</summary>
public enum AbilityKind
{
    /// <summary>Used by the active creature for its cost; ends the turn.</summary>
    Attack,

    /// <summary>Used once in each of its owner's turns, from anywhere in play.</summary>
    Ability,

    /// <summary>Like <see cref="Ability"/>, but not while the creature has a special condition.</summary>
    Power,

    /// <summary>Lasting effects on the creature itself.</summary>
    Body,

    /// <summary>Lasting effects on the creature itself, printed as an inborn trait.</summary>
    Trait,

    /// <summary>Happens once, when the trainer is played.</summary>
    Play,

    /// <summary>Lasting effects on the creature to which the tool or energy is attached.</summary>
    Attached,

    /// <summary>Lasting effects on both players' creatures while the stadium is in play.</summary>
    Stadium,
}

/// <summary>The two allowances that each player may spend once in a game.</summary>
public enum GameLimit
{
    None,
    ZO,
    BROLM,
}
