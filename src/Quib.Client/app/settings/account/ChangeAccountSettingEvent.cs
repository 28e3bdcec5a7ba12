namespace fhw.core.settings;

/// <summary>Asks for an account setting to take a new value.</summary>
public sealed class ChangeAccountSettingEvent(int key, int newValue) : FHWEvent
{
    public int Key => key;
    public int Value => newValue;
}
