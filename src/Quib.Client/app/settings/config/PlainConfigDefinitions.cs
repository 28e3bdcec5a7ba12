using System.Globalization;

namespace fhw.core.settings.config.definitions;

/// <summary>Declares a configuration value written as true or false.</summary>
public sealed class BoolConfigDefinition(string key, bool defaultValue) : ConfigDefinition<bool>(key, defaultValue)
{
    protected override bool convert(string text, out bool value) => bool.TryParse(text, out value);
}

/// <summary>Declares a whole number in the configuration.</summary>
public sealed class IntConfigDefinition(string key, int defaultValue) : ConfigDefinition<int>(key, defaultValue)
{
    protected override bool convert(string text, out int value) => int.TryParse(text, CultureInfo.CurrentCulture, out value);
}

/// <summary>Declares a number in the configuration, with a decimal point whatever the locale.</summary>
public sealed class FloatConfigDefinition(string key, float defaultValue) : ConfigDefinition<float>(key, defaultValue)
{
    protected override bool convert(string text, out float value) => float.TryParse(text, CultureInfo.InvariantCulture, out value);
}

/// <summary>Declares a text in the configuration.</summary>
public sealed class StringConfigDefinition(string key, string defaultValue) : ConfigDefinition<string>(key, defaultValue)
{
    protected override bool convert(string text, out string value)
    {
        value = text;
        return true;
    }
}
