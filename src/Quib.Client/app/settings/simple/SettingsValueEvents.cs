/*
 * Passes the current value of a setting to the handlers wired to an event. The generic base does
 * the work, taking both the setting and the event from its subclasses. The typed classes below fix
 * the value type and own the event, which leaves the setting for a further subclass to supply.
 * Nothing here listens for changes, so a value goes out only when Input_FireEngineEvent is called.
 */
namespace fhw.core.settings.behaviours;

/// <summary>Hands a setting's value to whatever the scene has wired, each time it is triggered.</summary>
public abstract class EventForCurrentSettingsValue<T> : Behaviour
{
    public abstract WiredEvent<T> Output_CurrentSettingsValue { get; }

    protected abstract ISetting<T> setting { get; }

    /// <summary>
    /// The setting is read anew on each call, so handlers get the value in force at that moment.
    /// </summary>
    public void Input_FireEngineEvent() => Output_CurrentSettingsValue.Invoke(setting.Get());
}

/// <summary>Reports a switch.</summary>
public abstract class EventForCurrentBoolSettingsValue : EventForCurrentSettingsValue<bool>
{
    [Authored]
    public BoolSettingsValueEvent output_CurrentSettingsValue = new();

    public override WiredEvent<bool> Output_CurrentSettingsValue => output_CurrentSettingsValue;

    /// <summary>
    /// Closes the generic event over bool, so that the authored field has a type without type
    /// parameters.
    /// </summary>
    public sealed class BoolSettingsValueEvent : WiredEvent<bool>;
}

/// <summary>Reports a fraction.</summary>
public abstract class EventForCurrentFloatSettingsValue : EventForCurrentSettingsValue<float>
{
    [Authored]
    public FloatSettingsValueEvent output_CurrentSettingsValue = new();

    public override WiredEvent<float> Output_CurrentSettingsValue => output_CurrentSettingsValue;

    public sealed class FloatSettingsValueEvent : WiredEvent<float>;
}

/// <summary>Reports a whole number.</summary>
public abstract class EventForCurrentIntSettingsValue : EventForCurrentSettingsValue<int>
{
    [Authored]
    public IntSettingsValueEvent output_CurrentSettingsValue = new();

    public override WiredEvent<int> Output_CurrentSettingsValue => output_CurrentSettingsValue;

    public sealed class IntSettingsValueEvent : WiredEvent<int>;
}

/// <summary>Reports a text.</summary>
public abstract class EventForCurrentStringSettingsValue : EventForCurrentSettingsValue<string>
{
    [Authored]
    public StringSettingsValueEvent output_CurrentSettingsValue = new();

    /// <summary>
    /// The text is passed on just as the setting returned it, with no check for null on the way.
    /// </summary>
    public override WiredEvent<string> Output_CurrentSettingsValue => output_CurrentSettingsValue;

    public sealed class StringSettingsValueEvent : WiredEvent<string>;
}
