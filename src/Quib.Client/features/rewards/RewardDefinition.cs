using fhw.core.json;

namespace fhw.core.products;

/// <summary>A reward as the server describes it for tournaments, drafts and daily sign-ins.</summary>
[TypeHinting("name")]
public abstract class RewardDefinition
{
    [JsonName]
    public string? RewardType { get; set; }

    [JsonName]
    public int RewardAmount { get; set; }

    [JsonName]
    public string? Flavor { get; set; }

    public override string ToString() => $"{GetType().Name}({RewardType} x{RewardAmount}, {Flavor})";
}
