namespace Quib.Contract;

/// <summary>The ids of the deck formats. They are compared as lower-case text.</summary>
public static class FormatIds
{
    public const string TrainerChallenge = "6402e830-7fed-4cd1-b172-2a320047c2bb";
    public const string Theme = "1414fd67-a632-4e38-ae04-0adf0074ac16";
    public const string Modified = "6a1dec5a-34db-4cee-a503-4ee759304136";
    public const string Unlimited = "6a1dec5a-34db-4cee-a503-4ee759304135";
    public const string Expanded = "98c83df9-ec82-4193-84a8-104115ce4e25";
    public const string Legacy = "6b33d420-73cc-40d4-ada5-88a7d68063a9";

    /// <summary>The ids by format name, in the order in which a deck is validated.</summary>
    public static readonly IReadOnlyDictionary<string, string> ByName = new Dictionary<string, string>
    {
        [nameof(Modified)] = Modified,
        ["ThemeDeck"] = Theme,
        [nameof(TrainerChallenge)] = TrainerChallenge,
        [nameof(Unlimited)] = Unlimited,
        [nameof(Expanded)] = Expanded,
        [nameof(Legacy)] = Legacy,
    };
}
