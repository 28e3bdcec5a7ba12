namespace jux.challenge;

/// <summary>Names the deck that the trainer challenge offers first when the player has chosen none there.</summary>
public sealed class DefaultTrainerChallengeDeckMessage : NetworkMessageEvent
{
    /// <summary>The deck's stored name.</summary>
    [JsonName(ScenarioWire.Keys.DefaultDeckName)]
    public string DefaultDeckName = "";
}
