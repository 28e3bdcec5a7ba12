namespace fhw.core.settings.behaviours;

/// <summary>Hands a setting's value to whatever the scene has wired, each time it is triggered.</summary>
public abstract class EventForCurrentSettingsValue<T> : Behaviour
{
    public WiredEvent<T> Output_CurrentSettingsValue = new();

    protected abstract ISetting<T> setting { get; }

    public void Input_FireEngineEvent() => Output_CurrentSettingsValue.Invoke(setting.Get());
}

/// <summary>Reports a switch.</summary>
public abstract class EventForCurrentBoolSettingsValue : EventForCurrentSettingsValue<bool>;

/// <summary>Reports a fraction.</summary>
public abstract class EventForCurrentFloatSettingsValue : EventForCurrentSettingsValue<float>;

/// <summary>Reports a whole number.</summary>
public abstract class EventForCurrentIntSettingsValue : EventForCurrentSettingsValue<int>;

/// <summary>Reports a text.</summary>
public abstract class EventForCurrentStringSettingsValue : EventForCurrentSettingsValue<string>;
