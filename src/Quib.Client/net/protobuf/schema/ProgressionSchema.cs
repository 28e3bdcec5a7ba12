/*
 * Maps progression data between protobuf wire fields and objects. ReadField takes one field per
 * call and stores it by number; WriteFields emits the stored values under the same numbers, so a
 * number must change in both methods or in neither. Fields with other numbers go to the base
 * class, which keeps their bytes.
 */
namespace Protobuf.Progression;

/// <summary>The forest of scenarios, split by state.</summary>
public sealed class AllScenarios : ProtobufMessage
{
    /// <summary>
    /// Created on first access, so callers and WriteFields get an empty list, not null, when no
    /// such field was read.
    /// </summary>
    public List<Scenario> Completed => field ??= [];
    public List<Scenario> Available => field ??= [];
    public List<Scenario> Unavailable => field ??= [];
    public List<Scenario> Roots => field ??= [];

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                // Each occurrence of the field appends one scenario, so three fields numbered 1
                // give three entries in wire order.
                Completed.Add(reader.ReadMessage(new Scenario()));
                break;
            case 2:
                Available.Add(reader.ReadMessage(new Scenario()));
                break;
            case 3:
                Unavailable.Add(reader.ReadMessage(new Scenario()));
                break;
            case 4:
                Roots.Add(reader.ReadMessage(new Scenario()));
                break;
            default:
                // Retain also moves the reader past the field.
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        writer.WriteMessages(1, Completed);
        writer.WriteMessages(2, Available);
        writer.WriteMessages(3, Unavailable);
        writer.WriteMessages(4, Roots);
    }
}

/// <summary>One step of progression and the ids of those that follow it.</summary>
public sealed class Scenario : ProtobufMessage
{
    /// <summary>
    /// Stays null until field 1 is read or a caller sets it.
    /// </summary>
    public UUID? ScenarioID { get; set; }
    public List<Attribute> Attributes => field ??= [];
    public List<UUID> Children => field ??= [];
    public string EntryRequirements { get; set; } = "";
    public string CompletionRequirements { get; set; } = "";

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                // A repeated field 1 is read into the existing id instead of a fresh one, as
                // protobuf merges singular messages.
                ScenarioID = reader.ReadMessage(ScenarioID ?? new());
                break;
            case 2:
                Attributes.Add(reader.ReadMessage(new Attribute()));
                break;
            case 3:
                Children.Add(reader.ReadMessage(new UUID()));
                break;
            case 4:
                EntryRequirements = reader.ReadString();
                // A later occurrence replaces the earlier text, unlike the lists above.
                break;
            case 5:
                CompletionRequirements = reader.ReadString();
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        writer.WriteMessage(1, ScenarioID);
        writer.WriteMessages(2, Attributes);
        writer.WriteMessages(3, Children);
        writer.WriteOptionalString(4, EntryRequirements);
        writer.WriteOptionalString(5, CompletionRequirements);
    }
}
