namespace jux.playmat;

/// <summary>What picture a statistic of the summary has beside it.</summary>
public enum StatImageType
{
    Default = 0,
    Damage = 1,
    Healing = 2,
    Card = 3,
    Trainer = 4,
    Energy = 5,
    HeadsFlip = 6,
    CardsDrawn = 7,
    PrizeCards = 8,
    TailsFlip = 9,
    DamageTotal = 10,
}

/// <summary>One statistic of one player of a finished game.</summary>
public sealed record SummaryStatData(string name, string value, StatImageType image, bool player1, ArchetypeID? archetypeToRender);

/// <summary>The archetype of one reward, for the slot that shows it.</summary>
public sealed class RewardArchetypeData(ArchetypeID archID) : DataComponent
{
    public ArchetypeID archID { get; } = archID;
}
