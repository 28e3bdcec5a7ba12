using FreeTypePlugin;
using jux.trade;

namespace jux.play;

/// <summary>
/// The play screen's step of the friend to challenge: the player's friends by name, filled each time the step opens; the chosen one
/// is the friend the challenge goes to, and the step names them.
/// </summary>
public sealed class PlayScreenFriendList : PlayScreenControl
{
    [Authored]
    public UserListDataSource friends = null!;

    [Authored]
    public SceneObject noFriends = null!;

    /// <summary>The step's line that names the chosen friend.</summary>
    [Authored]
    public FreeTypePluginTextArea chosenLabel = null!;

    private PlayScreenModel? model;

    protected override void OnCreate()
    {
        model = PlayScreenModel.Find();
        friends.ItemSelected += handleFriendSelected;
    }

    protected override void OnDestroyed() => friends.ItemSelected -= handleFriendSelected;

    protected override void OnEnabled()
    {
        var list = NewPrivateTradeDialog.Friends(Finder.TryFind<SocialProvider>(), "");
        friends.RenderData.SetItems(list);
        noFriends.SetActive(list.Count == 0);
        if (friends.List is { } view && model?.ChallengedFriend is { } chosen)
        {
            var row = list.FindIndex(friend => friend.ChatUser.AccountID == chosen.AccountID);
            if (row >= 0)
                friends.SelectRow(view, row);
        }
    }

    private void handleFriendSelected(object? sender, ItemSelectedEventArgs args)
    {
        if (model is null || args.EzListItemRenderer.RenderData.Value is not TradePartner friend)
            return;
        model.ChallengedFriend = friend.ChatUser;
        chosenLabel.Text = friend.Name;
        controller.optionUpdated(option);
    }
}
