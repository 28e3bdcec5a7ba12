namespace jux.tutorial;

/// <summary>Keeps Tulk's general remark from replacing the one that a choice already made has him say.</summary>
public sealed class DisableBasicTulkCalloutAfterInitialSet : Behaviour
{
    [Authored]
    public SetTulkCalloutLabelOnActivate[] OnActivateCalloutSetters = [];

    protected override void OnEnabled()
    {
        foreach (var setter in OnActivateCalloutSetters)
        {
            if (!setter.IsActive)
                continue;
            GetComponent<BasicTulkCallout>()?.Enabled = false;
            return;
        }
    }
}
