using fhw.core.products;

namespace jux.cards.attributes;

/// <summary>The attributes that the framework itself reads.</summary>
/// <remarks>
/// Only <see cref="Name"/> is registered, so read the others with the generic accessor: <c>GetAttribute&lt;int?&gt;(...)</c>.
/// </remarks>
public static class CoreAttributes
{
    public static readonly AttributeDefinition<int?> ClientStorageVersion = new(SettingsWire.ClientStorageVersion);
    public static readonly AttributeDefinition<LocalizableText> Name = new(AttributeIds.Name);
    public static readonly AttributeDefinition<RewardDefinition[]> Rewards = new(10630);
    public static readonly AttributeDefinition<Dictionary<string, int>> SteamPrice = new(10974);
}
