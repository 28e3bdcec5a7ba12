/*
 * Looks up each requested ID among the match's entities and hands those found to the NuxProvider,
 * all within one step of the script.
 */
namespace jux.tutorial;

/// <summary>Points one arrow at each named card, all under the action's handle.</summary>
public sealed class ShowArrowCommand(ShowArrow action) : Command
{
    protected override IEnumerator execute()
    {
        var nux = NuxProvider.Find();
        var entities = PlaymatProvider.Find().model?.matchEntities;
        foreach (var id in action.EntityIDs)
        {
            // Without a match model the lookup gives null, not true, so every ID is logged as an
            // error and the script still goes on.
            if (entities?.All.TryGetValue(id, out var entity) == true)
                nux.SetDoinker(action.Handle, entity);
            else
                Log.Error($"A tutorial arrow points at {id}, which is not on the board.");
        }
        yield break;
    }
}
