using Quib.Journeys.Match;

namespace Quib.Journeys.Playmat;

/// <summary>
/// What the journeys of the board's clearances share: its window sizes with a case either way, the box of a control on the screen,
/// and a scripted board stood at the player's turn.
/// </summary>
public static class BoardClearanceSteps
{
    /// <summary>
    /// The board's four window sizes (four by three, the design's own, a large one and the widest, at 64 by 27), each with a case's
    /// choice either way.
    /// </summary>
    public static TheoryData<int, int, bool> SizesEitherWay =>
        new()
        {
            { 1024, 768, true },
            { 1280, 720, true },
            { 1280, 800, true },
            { 1920, 1080, true },
            { 2560, 1080, true },
            { 1024, 768, false },
            { 1280, 720, false },
            { 1920, 1080, false },
            { 2560, 1080, false },
        };

    /// <summary>The box on the screen of the first control of that name that shows.</summary>
    internal static Rect Shown(string name) => Shown(Sight.Matching(name).First(Sight.IsShown).Transform);

    internal static Rect Shown(Transform control)
    {
        var rect = RayUtil.WidgetScreenRect(control);
        return new Rect(rect.XMin, rect.YMin, rect.Width, rect.Height);
    }

    /// <summary>Opens the scripted board at the player's turn with nothing offered but ending it, once the End turn button shows.</summary>
    internal static ScriptedMatch OpenBoardAtATurn(Player player)
    {
        var board = player.OpenScriptedBoard();
        ChoiceSteps.TurnToEnd().Offer();
        player.WaitUntil(() => Sight.Matching("NextButton").Any(Sight.IsShown));
        return board;
    }
}
