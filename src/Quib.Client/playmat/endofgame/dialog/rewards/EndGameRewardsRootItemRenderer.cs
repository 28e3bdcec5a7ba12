namespace jux.playmat;

/// <summary>The root of a row of the rewards tab: what the item list knows of the row, and up to three texts of its record.</summary>
public sealed class EndGameRewardsRootItemRenderer : EndGameRewardsListItem
{
    [Authored(Optional = true)]
    public JuxFTPTextArea? label;

    [Authored(Optional = true)]
    public JuxFTPTextArea? secondaryLabel;

    [Authored(Optional = true)]
    public JuxFTPTextArea? tertiaryLabel;

    /// <summary>An empty text leaves its label as the template has it.</summary>
    public void handleRenderDataValueChange(RewardsTabItemData record)
    {
        show(label, record.labelText);
        show(secondaryLabel, record.secondaryText);
        show(tertiaryLabel, record.tertiaryText);
    }

    private static void show(JuxFTPTextArea? area, string text)
    {
        if (area is not null && text.Length > 0)
            area.Text = text;
    }
}
