namespace jux.playmat;

/// <summary>Opens and closes the game log, which records all the while; the board starts with it closed.</summary>
public sealed class GameLogToggle : Behaviour
{
    [Authored]
    public QuibGameLog gameLog = null!;

    public void Toggle() => gameLog.Show = !gameLog.Show;

    protected override void OnStart() => gameLog.Show = false;
}
