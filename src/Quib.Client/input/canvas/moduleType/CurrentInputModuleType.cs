namespace fhw.core.input;

/// <summary>Whether the player is using a pointer or a gamepad, as a model that views can follow.</summary>
public sealed class CurrentInputModuleType : CanvasBehaviour, IVersionedModel
{
    public string CurrentType { get; private set; } = "";

    public ulong Version { get; private set; }

    protected override void OnFrame()
    {
        var type = EventSystem.Current.GetCurrentModuleType();
        if (type == CurrentType)
            return;

        CurrentType = type;
        Version++;
    }
}
