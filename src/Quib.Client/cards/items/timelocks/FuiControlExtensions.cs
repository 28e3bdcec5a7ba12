namespace jux.cards.items;

/// <summary>Small helps for the UI-kit controls of item views.</summary>
public static class FuiControlExtensions
{
    public static void DismissIfExists(this FuiControl? control)
    {
        if (control.Exists())
            control.Dismiss();
    }
}
