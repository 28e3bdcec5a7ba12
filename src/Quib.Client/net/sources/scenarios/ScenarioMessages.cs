using jux.challenge;

namespace fhw.core.scenarios;

/// <summary>Scenarios that have appeared, vanished or changed their status.</summary>
public sealed class ScenarioDiff : NetworkMessageEvent
{
    [JsonName]
    public SerializableScenario[]? Visible;

    [JsonName]
    public ScenarioID[]? Available;

    [JsonName]
    public ScenarioID[]? Completed;

    [JsonName]
    public ScenarioID[]? Unavailable;

    [JsonName]
    public ScenarioID[]? Invisible;
}

/// <summary>The server failed on a scenario.</summary>
public sealed class ScenarioServerError : NetworkMessageEvent
{
    [JsonName]
    public ScenarioID ScenarioID;
}

/// <summary>A scenario was asked for that is not open to the player.</summary>
public sealed class ScenarioNotAvailable : NetworkMessageEvent
{
    [JsonName]
    public ScenarioID ScenarioID;
}

/// <summary>A campaign has begun.</summary>
public sealed class CampaignStarted : NetworkMessageEvent
{
    [JsonName]
    public Guid ScenarioID;
}

/// <summary>Why a scenario request failed.</summary>
public static class ScenarioErrorCodes
{
    public const int SCENARIO_ERROR = 2420000;
}
