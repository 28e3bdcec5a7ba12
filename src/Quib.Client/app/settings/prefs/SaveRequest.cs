namespace fhw.core.settings.playerPrefs;

/// <summary>The outcome of saving a preference, which is done by the time the call returns.</summary>
public sealed class SaveRequest : ISaveSettingRequest
{
    public bool Completed => true;
    public bool Success => true;
}
