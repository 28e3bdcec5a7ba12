/*
 * Writes the count and, with HideWhenZero, shows the object only above zero: 0 hides it, 1 shows
 * it.
 */
namespace jux.ui;

/// <summary>A count on a badge.</summary>
public sealed class SimpleBadgeIndicator : Behaviour
{
    [Authored(Optional = true)]
    public JuxFTPTextArea? BadgeLabel;

    [Authored]
    public bool HideWhenZero = true;

    public void SetTextNum(int badgeNum)
    {
        BadgeLabel?.Text = $"{badgeNum}";
        if (HideWhenZero)
            SceneObject.SetActive(badgeNum > 0);
    }
}
