/*
 * Picks a sprite name by row index, going round SpriteNames, and hands it to the subclass to show.
 */
namespace jux.code.jux.gameModules.common;

/// <summary>Gives the rows of a list their backgrounds in turn.</summary>
public abstract class ListRowBackgroundController : Behaviour
{
    [Authored, SpriteName]
    public List<string> SpriteNames = [Sprites.RowDark, Sprites.RowLight];

    /// <summary>
    /// Null until the first call, so row 0 gets its sprite too.
    /// </summary>
    private int? index;

    public void SetRowIndex(int rowIndex)
    {
        if (rowIndex == index)
            return;

        index = rowIndex;
        dirtyUpdate(SpriteNames[rowIndex % SpriteNames.Count]);
    }

    protected abstract void dirtyUpdate(string spriteName);
}
