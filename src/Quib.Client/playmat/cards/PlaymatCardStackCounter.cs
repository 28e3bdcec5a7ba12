using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>A badge with the number of cards in a slot, shown only for two or more.</summary>
public sealed class PlaymatCardStackCounter : Behaviour
{
    private int shownCount;

    public void SetStackCount(int count)
    {
        // Set for every slot in every frame, so the children are walked without an enumerator.
        var children = SceneObject.Children;
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            if (child.ActiveSelf != count > 1)
                child.SetActive(count > 1);
        }
        if (count >= 2 && count != shownCount && GetComponentInChildren<FreeTypePluginTextArea>(includeInactive: true) is { } label)
        {
            label.Text = count.ToString(CultureInfo.InvariantCulture);
            shownCount = count;
        }
    }
}
