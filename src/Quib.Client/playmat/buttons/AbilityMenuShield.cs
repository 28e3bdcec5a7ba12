namespace jux.playmat;

/// <summary>The screen behind an open ability menu: a tap on it takes the choice back to the start of the turn, which closes the menu.</summary>
public sealed class AbilityMenuShield : Behaviour
{
    public void Close() => SelectionUtils.Find().CancelToStart();
}
