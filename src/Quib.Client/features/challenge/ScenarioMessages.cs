/*
 * Defines the messages that carry scenarios and the player's progress through them.
 * AllScenariosCommand converts each listed scenario with SerializableScenario.ConvertFromProtobuf
 * and builds the model's tree from the results, while ScenarioProgressCommand applies a
 * ScenarioProgress to that tree.
 */
namespace jux.challenge;

/// <summary>One step of a progression, as the server describes it.</summary>
public sealed class SerializableScenario
{
    [JsonName]
    public ScenarioID ScenarioID;

    [JsonName]
    public ReadOnlyAttributes Attributes;

    /// <summary>
    /// Each id here must belong to a scenario in the model, since buildParentRelations looks it up
    /// by indexer, which throws on a missing key.
    /// </summary>
    [JsonName("children")]
    public ScenarioID[] ChildrenIDs;

    /// <summary>
    /// May be null; determineEntryRequirements cuts a 36-character id out of it only when the text
    /// holds the marker.
    /// </summary>
    [JsonName]
    public string? EntryRequirements;

    [JsonName]
    public string? CompletionRequirements;

    public static SerializableScenario ConvertFromProtobuf(Protobuf.Progression.Scenario scenario) =>
        new()
        {
            ScenarioID = new(scenario.ScenarioID!.ToGuid()),
            Attributes = scenario.Attributes.ToAttributes(),
            ChildrenIDs = [.. scenario.Children.Select(child => new ScenarioID(child.ToGuid()))],
            EntryRequirements = scenario.EntryRequirements,
            CompletionRequirements = scenario.CompletionRequirements,
        };
}

/// <summary>Every scenario, listed by its state.</summary>
[ProtobufCounterpart(typeof(Protobuf.Progression.AllScenarios))]
public sealed class AllScenarios(Protobuf.Progression.AllScenarios message) : NetworkMessageEvent
{
    public Protobuf.Progression.AllScenarios Message => message;

    public static AllScenarios ConvertFromProtobuf(Protobuf.Progression.AllScenarios message) => new(message);
}

/// <summary>The player has started or completed a scenario.</summary>
public sealed class ScenarioProgress : NetworkMessageEvent
{
    [JsonName]
    public ScenarioID ScenarioID;

    [JsonName]
    public Status Progress;

    public enum Status
    {
        /// <summary>
        /// ScenarioProgressCommand changes neither Started nor Completed on this value.
        /// </summary>
        NotStarted,
        InProgress,
        Completed,
    }
}
