namespace jux.ui;

/// <summary>The mark on an item that the player has not looked at yet.</summary>
public class NewItemPanelControl : FuiControl
{
    public const string TemplatePath = "ui/lists/NewItem";

    public static NewItemPanelControl Create(Transform? parent, Vector3? localPosition = null) =>
        TypedTemplateFactory<NewItemPanelControl>.Create(TemplatePath, parent, localPosition);
}
