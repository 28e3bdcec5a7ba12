namespace jux.ui;

/// <summary>The mark on an item that the player has not looked at yet.</summary>
public class NewItemPanelControl : FuiControl;
