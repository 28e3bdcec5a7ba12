namespace jux.ui;

/// <summary>What a button of a landing page does.</summary>
public interface IDynamicPageAction : IVersionedModel
{
    bool Available { get; }

    Command CreateCommand();
}

/// <summary>An action as the server sends it. Its version moves when its availability changes.</summary>
[TypeHinting(LandingWire.ActionHint)]
public abstract class DynamicPageAction : IDynamicPageAction
{
    public abstract bool Available { get; }
    public abstract ulong Version { get; }

    public abstract Command CreateCommand();

    protected static void logLeaving(string destination, string kind) =>
        new KontagentEvent(destination, LandingPageModel.Name, kind).Send();
}
