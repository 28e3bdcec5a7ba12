namespace fhw.core.abilities;

/// <summary>Asks for every ability definition, offering the checksums of the stored copy.</summary>
[FhwJsonMessage]
public sealed class GetAllAbilitiesList() : CacheableDataRequest(DataCacheWire.AbilityList);

/// <summary>An ability's identifier with its attributes, as the lists of abilities carry it.</summary>
public sealed class AbilityData
{
    public AbilityData() { }

    public AbilityData(AbilityID abilityID, params BaseAttribute[] attributes) => (AbilityID, Attributes) = (abilityID, attributes);

    [JsonName]
    public AbilityID AbilityID { get; set; }

    [JsonName]
    public BaseAttribute[] Attributes { get; set; } = [];
}

/// <summary>Every ability definition, or one group of them.</summary>
public sealed class AllAbilitiesFound : NetworkMessageEvent, IMergeableMessage
{
    [JsonName("abilities")]
    public AbilityData[] Abilities = [];

    /// <summary>Joins the groups in their order.</summary>
    public NetworkMessageEvent MergeMessages(IEnumerable<NetworkMessageEvent> messages)
    {
        var parts = messages.Select(part => (AllAbilitiesFound)part).ToList();
        var joined = new AbilityData[parts.Sum(part => part.Abilities.Length)];
        var next = 0;
        foreach (var part in parts)
        {
            part.Abilities.CopyTo(joined, next);
            next += part.Abilities.Length;
        }
        return new AllAbilitiesFound { Abilities = joined };
    }
}

/// <summary>Tells the ability source to add definitions.</summary>
public sealed class AddAbilities(params AbilityData[] abilities) : FHWEvent
{
    public AbilityData[] Abilities => abilities;
}

/// <summary>Tells the ability source to replace definitions, adding those it lacks.</summary>
public sealed class UpdateAbilities(params AbilityData[] abilities) : FHWEvent
{
    public AbilityData[] Abilities => abilities;
}

/// <summary>Tells the ability source to forget definitions.</summary>
public sealed class DeleteAbilities(params AbilityID[] abilities) : FHWEvent
{
    public AbilityID[] Abilities => abilities;
}
