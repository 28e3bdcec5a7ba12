namespace Quib.Client.Tests.match.selection;

/// <summary>A match scene's selection holder whose answers are kept instead of sent, and offers read from the server's JSON.</summary>
public abstract class SelectionFixture : ClientFixture
{
    protected const string Game = "6a000000-0000-0000-0000-000000000000";

    protected SelectionFixture()
    {
        ReflectionTypeInitializer.Initialize();
        Selection = Managers.AddComponent<Selection>();
        var factory = new SelectionNodeFactory();
        factory.OverrideSessionWriter(Sent);
        Selection.OverrideFactory(factory);
    }

    protected Selection Selection { get; }
    protected Recorder Sent { get; } = new();
    protected ISelectionRoot Root => Selection.CurrentOffer!;
    protected ISelectionNode Current => Selection.CurrentChoice!;

    /// <summary>An entity id whose last digits are <paramref name="n"/>.</summary>
    protected static string Id(int n) => $"00000000-0000-0000-0000-{n:D12}";

    protected static EntityID Entity(int n) => new(Id(n));

    protected static T Read<T>(string name, string body)
        where T : SelectionMessage =>
        JSON.Deserialize<T>($$$"""{"name":"{{{name}}}","value":{"gameID":"{{{Game}}}","counter":7,"offerLength":30,{{{body}}}}}""")
        ?? throw new InvalidOperationException($"The offer {name} did not read.");

    protected void Begin<T>(string name, string body)
        where T : SelectionMessage => Selection.BeginOffer(Read<T>(name, body));

    /// <summary>A list step over the given entities.</summary>
    protected static string ListStep(string name, int number, int minimum, bool forced, params int[] targets) =>
        $$$"""
            {"name":"{{{name}}}","validTargets":[{{{string.Join(",", targets.Select(n => $"\"{Id(n)}\""))}}}],
             "numberToSelect":{{{number}}},"minimumToSelect":{{{minimum}}},"forced":{{{(forced ? "true" : "false")}}}}
            """;

    /// <summary>Keeps what would go to the server, as the text that would go.</summary>
    protected sealed class Recorder : ISessionWriter
    {
        public List<string> Texts { get; } = [];

        public string Single => Assert.Single(Texts);

        public void Write(object message) => Texts.Add(JSON.ToJSON(message));

        public void WriteSimpleMessage(string name) => Texts.Add(name);
    }
}
