namespace jux.playmat;

/// <summary>The base of the game's button offers: sort, buttons and the card that asks.</summary>
public abstract class ButtonChoiceRequired : SelectionMessage
{
    [JsonName]
    public string? SortType { get; set; }

    [JsonName]
    public List<LocalizableTextVariables> Buttons { get; set; } = [];

    [JsonName]
    public EntityID? SourceEntity { get; set; }
}

/// <summary>Call the first coin: heads or tails.</summary>
public sealed class CoinFlipChoiceRequired : ButtonChoiceRequired;

/// <summary>The winner of the first coin chooses whether to go first.</summary>
public sealed class GoFirstChoiceRequired : ButtonChoiceRequired;

/// <summary>Buttons whose texts take the offer's own variables.</summary>
public sealed class ParameterizedLocCustomChoiceRequired : SelectionMessage
{
    [JsonName]
    public List<LocalizableTextVariables> Buttons { get; set; } = [];
}

/// <summary>
/// What both sides are told of a player's choice among options, and once it is settled, what was chosen and what was right.
/// </summary>
public abstract class CustomChoiceOffer : GameMessage
{
    [JsonName]
    public AccountID? SelectingPlayer { get; set; }

    [JsonName]
    public LocalizableText? Prompt { get; set; }

    [JsonName]
    public List<LocalizableText> Buttons { get; set; } = [];

    [JsonName]
    public long OfferLength { get; set; }

    [JsonName]
    public EntityID? SourceEntity { get; set; }

    [JsonName("selection")]
    public int? Selected { get; set; }

    [JsonName]
    public int? CorrectChoice { get; set; }
}

/// <summary>Tells the choosing player's side that a player chooses among options, and later what was chosen and what was right.</summary>
public sealed class CustomChoiceOfferMessage : CustomChoiceOffer;

/// <summary>Shows the other side that a player is choosing among buttons, and later what was chosen.</summary>
public sealed class ObserverCustomChoiceOfferMessage : CustomChoiceOffer;
