namespace fhw.core.match;

/// <summary>One card is shown to both players and, when asked, taken back to where it lies.</summary>
public sealed class RevealCardToAllEffect : EffectMessage
{
    [JsonName("entityID")]
    public Guid EntityID;

    [JsonName("Return")]
    public bool Return;

    [JsonName]
    public bool AlwaysReveal;
}

/// <summary>The hands shown after a mulligan: per hand its cards with their attributes.</summary>
public sealed class MulliganRevealCardsEffect : EffectMessage
{
    [JsonName]
    public AccountID? Player;

    [JsonName]
    public List<Dictionary<EntityID, ReadOnlyAttributes>> EntityIDPiles = [];

    [JsonName]
    public LocalizableText? Prompt;

    [JsonName]
    public LocalizableText? RevealTitle;

    [JsonName]
    public EntityID? RevealSource;
}
