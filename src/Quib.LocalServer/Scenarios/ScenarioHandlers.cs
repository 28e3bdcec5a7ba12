namespace Quib.LocalServer.Scenarios;

/// <summary>Sends the three leagues of the trainer challenge.</summary>
internal static class ScenarioHandlers
{
    private static readonly string[] Leagues = ["gold", "platinum", "city"];

    [Handles(ScenarioWire.GetAllScenarios)]
    private static void All(Request request)
    {
        var roots = Leagues.Select((league, index) => League(league, index + 1)).ToArray();
        request.Reply(
            Payload.Protobuf(
                ProtobufWire.AllScenarios,
                new ProtoBuilder().Messages(2, roots[..1]).Messages(3, roots[1..]).Messages(4, roots)
            )
        );
    }

    private static ProtoBuilder League(string name, int level) =>
        new ProtoBuilder()
            .Id(1, StableId.Of($"league/{name}"))
            .Attributes(2, new() { [AttributeIds.Name] = Json.Text($"league.{name}.name"), [AttributeIds.ScenarioLevel] = level });
}
