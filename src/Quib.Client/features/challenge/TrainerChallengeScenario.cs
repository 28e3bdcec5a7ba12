using jux.rewards;
using A = jux.cards.attributes.GameAttributes;

namespace jux.challenge;

/// <summary>A league of the trainer challenge, or the match against one of its trainers.</summary>
public sealed class TrainerChallengeScenario(SerializableScenario scenario, bool available, bool isRoot)
{
    public const int MaxStars = 4;

    /// <summary>The stars of a trainer fully beaten: at this many the trainer's prize counts as received.</summary>
    public int GetMaxStars() => MaxStars;

    public SerializableScenario BaseScenario => scenario;
    public ScenarioID ID => scenario.ScenarioID;

    // Looked up on each read, so that they follow the language.
    public string Name => text(A.Name);
    public string Caption => text(A.ScenarioText201430);
    public string Description => text(A.Description);

    public Dictionary<string, GameRewardDefinition[]>? Rewards { get; } = scenario.Attributes.Peek(A.ScenarioRewards);
    public List<LocalizableText> BanterText { get; } = [.. scenario.Attributes.Peek(A.Banter) ?? []];

    /// <summary>A match's place in its league, or a league's number.</summary>
    public int Order { get; } = scenario.Attributes.Peek(A.ScenarioLevel) ?? 0;

    public ScenarioID? ParentID { get; set; }

    /// <summary>The id of the scenario whose completion unlocks this one.</summary>
    public string? EntryRequirementID { get; set; }

    public bool Available { get; set; } = available;
    public TrainerInfo? Trainer { get; } = scenario.Attributes.Peek(A.TrainerInfo);
    public List<PreloadPackage> PreloadPackages { get; } = [.. scenario.Attributes.Peek(A.PreloadPackages) ?? []];
    public ClientDeckRecord? Deck { get; } = scenario.Attributes.Peek(A.OpponentDeck);
    public bool IsRoot => isRoot;
    public bool Completed { get; set; }

    /// <summary>Just completed or just unlocked; the screen that celebrates it clears the flag.</summary>
    public bool JustProgressed { get; set; }

    public bool Started { get; set; }
    public Dictionary<DeckID, DeckResults> DeckResults { get; set; } = [];
    public int Stars { get; set; }

    /// <summary>A trainer counts as beaten by a deck that has won against them at least once.</summary>
    public bool BeatenWith(DeckID? deck) => deck is not null && DeckResults.GetValueOrDefault(deck) is { Wins: > 0 };

    private string text(AttributeDefinition<LocalizableText> definition) => scenario.Attributes.Peek(definition)?.DisplayText ?? "";
}
