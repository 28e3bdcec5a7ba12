using System.Globalization;

namespace jux.ui;

/// <summary>Shows the page's label of its own name.</summary>
public sealed class DynamicItemUILabel : DynamicItem
{
    protected override void onModelChanged()
    {
        if (item?.Labels?.GetValueOrDefault(SceneObject.Name) is { } label)
            RequireComponent<JuxFTPTextArea>().Text = label.Text.DisplayText;
    }
}

/// <summary>Shows the page's start or end, whichever it is named after.</summary>
public sealed class DynamicItemTime : DynamicItem
{
    private const string Format = "yyyy-MM-dd HH:mm 'UTC'";

    protected override void onModelChanged()
    {
        if (item is null)
            return;

        var time = UnixTimeUtil.DateTimeFromMilliseconds(SceneObject.Name == LandingWire.StartTime ? item.StartTime : item.EndTime);
        RequireComponent<JuxFTPTextArea>().Text = time.ToString(Format, CultureInfo.InvariantCulture);
    }
}

/// <summary>Is shown only on pages that have a certain label.</summary>
public sealed class DynamicLinkedItems : DynamicItem
{
    [Authored]
    public string LinkedItemName = "";

    protected override void onModelChanged() => SceneObject.SetActive(item?.Labels?.ContainsKey(LinkedItemName) == true);
}
