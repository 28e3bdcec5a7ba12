using jux.playmat;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>A signed-in player at a board in the middle of a match, as the server's game state would give it.</summary>
public sealed record ScriptedMatch(SceneObject Scene, MatchEntities Entities, PlaymatProvider Provider)
{
    public PlaymatGameModel Model => Provider.model!;
}

public static class MatchSteps
{
    /// <summary>Signs in, opens the match scene and lays the scripted board on it; every card has its place in the match.</summary>
    public static ScriptedMatch OpenScriptedBoard(this Player player)
    {
        player.SignInAsGuest();
        Finder.FindOrThrow<FHWDataManager>().Add(ScriptedBoard.Setup());
        player.Open(SceneNames.Playmat);
        var scene = World.Roots.First(root => root.Name == SceneNames.Playmat);
        var entities = ScriptedBoard.Create();
        ScriptedBoard.Lay(scene, entities);
        var match = new ScriptedMatch(scene, entities, PlaymatProvider.Find());
        player.Wait(0.5f);
        return match;
    }
}
