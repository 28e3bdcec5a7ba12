namespace jux.tutorial;

/// <summary>The welcome's button that leads on: from now on the game starts with the sign-in form of a returning player.</summary>
public sealed class FirstStartupViewedButton : Behaviour
{
    public void OnClick() => GamePrefs.FirstStartup.Set(false);
}
