namespace fhw.core.scenarios;

/// <summary>A step of a campaign or a challenge, as it is exchanged.</summary>
public sealed class SerializableScenario
{
[JsonName] public ScenarioID ScenarioID;
[JsonName] public ReadOnlyAttributes Attributes;
[JsonName("children")] public ScenarioID[]? ChildrenIDs;
[JsonName] public string? EntryRequirements;
[JsonName] public string? CompletionRequirements;

public static SerializableScenario ConvertFromProtobuf(Protobuf.Progression.Scenario message) => new()
{
ScenarioID = new(message.ScenarioID!.ToGuid()),
Attributes = message.Attributes.ToAttributes(),
ChildrenIDs = [.. message.Children.Select(child => new ScenarioID(child.ToGuid()))],
EntryRequirements = message.EntryRequirements,
CompletionRequirements = message.CompletionRequirements,
};
}

/// <summary>Every scenario, in lists by status.</summary>
[ProtobufCounterpart(typeof(Protobuf.Progression.AllScenarios))]
public sealed class AllScenarios(Protobuf.Progression.AllScenarios message) : NetworkMessageEvent
{
public Protobuf.Progression.AllScenarios Message => message;

public static AllScenarios ConvertFromProtobuf(Protobuf.Progression.AllScenarios message) => new(message);
}

/// <summary>Scenarios that have appeared, vanished or changed their status.</summary>
public sealed class ScenarioDiff : NetworkMessageEvent { [JsonName] public SerializableScenario[]? Visible; [JsonName] public ScenarioID[]? Available; [JsonName] public ScenarioID[]? Completed; [JsonName] public ScenarioID[]? Unavailable; [JsonName] public ScenarioID[]? Invisible; }

/// <summary>The server failed on a scenario.</summary>
public sealed class ScenarioServerError : NetworkMessageEvent { [JsonName] public ScenarioID ScenarioID; }

/// <summary>A scenario was asked for that is not open to the player.</summary>
public sealed class ScenarioNotAvailable : NetworkMessageEvent { [JsonName] public ScenarioID ScenarioID; }

/// <summary>How far the player is in a scenario.</summary>
public sealed class ScenarioProgress : NetworkMessageEvent
{
[JsonName] public ScenarioID ScenarioID;
[JsonName] public Status Progress;

/// <summary>The stages of a scenario.</summary>
public enum Status { NotStarted, InProgress, Completed }
}

/// <summary>A campaign has begun.</summary>
public sealed class CampaignStarted : NetworkMessageEvent { [JsonName] public Guid ScenarioID; }

/// <summary>Why a scenario request failed.</summary>
public static class ScenarioErrorCodes { public const int SCENARIO_ERROR = 2420000; }
