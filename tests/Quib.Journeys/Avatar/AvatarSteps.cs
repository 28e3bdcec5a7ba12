namespace Quib.Journeys.Avatar;

/// <summary>What the journeys of the avatar builder and the profile share, and the steps that open the builder and wardrobe.</summary>
public static class AvatarSteps
{
    /// <summary>The options of the avatar's and the profile's journeys, whose screenshots share one folder.</summary>
    public static readonly JourneyOptions AvatarScreens = new() { ScreenFolder = "avatar" };

    /// <summary>On the collection's screen, once it is in: shows the tab of the avatar items and waits for its first items.</summary>
    public static CollectionDataTabButton ShowTheWardrobe(Player player)
    {
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
        player.Click(L.LT("collection.tab.avatars")!);
        var wardrobe = World.FindComponents<CollectionDataTabButton>().Single(each => each.filterType == CollectionDataType.Avatars);
        player.WaitUntil(() => wardrobe.Shown.Count > 0);
        return wardrobe;
    }

    /// <summary>Opens the profile's avatar page from the menu bar and waits for the figure to be drawn.</summary>
    public static AvatarBuilderController OpenBuilder(Player player)
    {
        player.Click(L.LT("nav.profile")!);
        player.Click(L.LT("nav.avatar")!);
        player.WaitUntil(() => World.FindComponents<AvatarBuilderController>().SingleOrDefault() is { IsActiveAndEnabled: true });
        var builder = World.FindComponents<AvatarBuilderController>().Single();
        WaitForFigure(player, builder);
        return builder;
    }

    /// <summary>Switches the builder to the slight figure, the first time one the server makes, and waits for it to be drawn.</summary>
    public static void ShowTheSlightFigure(Player player, AvatarBuilderController builder)
    {
        player.Click("Female");
        player.WaitUntil(() => builder.FemaleAvatarModel is not null);
        WaitForFigure(player, builder);
    }

    /// <summary>The builder's cell that shows the item drawn from <paramref name="asset"/>.</summary>
    public static Target Item(string asset) => Target.With<AvatarItemsRenderer>(cell => IsShowing(cell, asset));

    /// <summary>Whether the cell is shown, and shows the item drawn from <paramref name="asset"/>.</summary>
    public static bool IsShowing(AvatarItemsRenderer cell, string asset) =>
        cell.avatarItem is { } item && item.Attributes.Peek(GameAttributes.AvatarSprite)?.ID == asset && cell.SceneObject.ActiveInHierarchy;

    /// <summary>Waits until the builder has its items and has drawn the figure in what it wears.</summary>
    public static void WaitForFigure(Player player, AvatarBuilderController builder) =>
        player.WaitUntil(() =>
            builder.HasItems && !builder.IsRendering && builder.progressWatcher.avatarImageInfo?.IsReadyToDisplay() == true
        );
}
