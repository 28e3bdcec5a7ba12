using fhw.core.switchboard.messages;

namespace fhw.core.switchboard;

/// <summary>Passes what the server says of a feature on to that feature's own command.</summary>
public abstract class FeatureMessageCommand : Command
{
    protected static void apply(Feature feature, bool isOpen, string reason = "") =>
        FeatureCommandFactory.GetFeatureCommand(new FeatureStatus(isOpen, feature.FeatureName, reason, feature.Treatment))?.Execute();
}

/// <summary>Opens and closes all features as listed. One that is in both lists ends up closed.</summary>
[method: MessageCommandConstructor]
public sealed class AllFeatureStatusesCommand(AllFeatureStatuses_v2 message) : FeatureMessageCommand
{
    protected override IEnumerator execute()
    {
        foreach (var feature in message.Open)
            apply(feature, isOpen: true);
        foreach (var feature in message.Closed)
            apply(feature, isOpen: false);
        yield break;
    }
}

/// <summary>Closes a feature, if this platform is meant.</summary>
[method: MessageCommandConstructor]
public sealed class FeatureClosedCommand(FeatureIsClosed message) : FeatureMessageCommand
{
    protected override IEnumerator execute()
    {
        if (message.Platform == FeaturePlatform.Current)
            apply(message.Feature, isOpen: false, message.Reason?.DisplayText ?? "");
        yield break;
    }
}

/// <summary>Opens a feature, if this platform is meant.</summary>
[method: MessageCommandConstructor]
public sealed class FeatureOpenedCommand(FeatureIsOpen message) : FeatureMessageCommand
{
    protected override IEnumerator execute()
    {
        if (message.Platform == FeaturePlatform.Current)
            apply(message.Feature, isOpen: true);
        yield break;
    }
}
