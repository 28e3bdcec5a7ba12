namespace jux.playmat;

/// <summary>
/// Covers the board with a word that it is being set up, from the player's word to the server that they are at the board until the
/// game's state has come: until then the corners have no names, portraits or clocks, and the prompt strip nothing to say. A state
/// that comes at once, as against the computer, takes the cover away before the loading screen has faded from over it.
/// </summary>
public sealed class BoardSetUpCover : Behaviour
{
    /// <summary>The cover itself, shown only while the board waits for its state.</summary>
    [Authored]
    public SceneObject Cover = null!;

    private bool leaving;

    /// <summary>Puts the cover up, unless the game's state is in already.</summary>
    public void Show()
    {
        if (hasState())
            return;
        leaving = false;
        Cover.SetActive(true);
        Cover.FadeTo(1f, 0f);
    }

    protected override void OnFrame()
    {
        if (!Cover.ActiveSelf || leaving || !hasState())
            return;
        leaving = true;
        Cover.FadeTo(0f, Motion.Transition).Finished.Add(hide);
    }

    private void hide() => Cover.SetActive(false);

    private static bool hasState() => Finder.TryFind<PlaymatProvider>()?.model?.matchEntities is not null;
}
