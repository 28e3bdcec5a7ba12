namespace fhw.core.localization;

/// <summary>A component that puts localized text into a scene.</summary>
public abstract class Localizer : Behaviour
{
    /// <summary>Fills in the texts again, for example after the locale has changed.</summary>
    public abstract void Localize();
}
