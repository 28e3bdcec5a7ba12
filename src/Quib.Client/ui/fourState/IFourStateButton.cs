namespace fhw.core.ui;

/// <summary>A button that is up, hovered, down or disabled.</summary>
public interface IFourStateButton
{
    ButtonStates State { get; }
    bool ButtonEnabled { get; }

    void Click();

    void SetButtonEnabled(bool enabled);
}
