using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>A badge with the number of cards in a slot, shown only for two or more.</summary>
public sealed class PlaymatCardStackCounter : Behaviour
{
    public void SetStackCount(int count)
    {
        foreach (var child in SceneObject.Children)
        {
            if (child.ActiveSelf != count > 1)
                child.SetActive(count > 1);
        }
        if (count >= 2 && GetComponentInChildren<FreeTypePluginTextArea>(includeInactive: true) is { } label)
            label.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
