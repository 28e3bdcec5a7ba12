using jux.socialv2;

namespace Quib.Client.Tests.features.social;

/// <summary>The heading of a match's chat names the opponent, and reads as a whole sentence while no opponent is known.</summary>
public sealed class MatchChatTitleTests : ThemedFixture
{
    public static TheoryData<string> Chats => ["ready-made", "friend"];

    [Theory]
    [MemberData(nameof(Chats))]
    public void The_title_names_the_opponent_and_holds_no_empty_place_while_there_is_none(string chat)
    {
        var built = chat == "friend" ? PlaymatChatBuilders.FriendChat() : PlaymatChatBuilders.MatchChat();
        var heading = built.GetComponentInChildren<SocialPlayerActionLabelSubscriber>(includeInactive: true)!.SceneObject;
        var holder = new SceneObject("Chat").With(out SubscriptionProvider provider).Spawn();
        var title = heading.Instantiate(holder.Transform).RequireComponent<JuxFTPTextArea>();
        // A board laid without the server's match has no room with the opponent in it: the chat is about nobody known.
        var opponent = new SelectedChatUserData(null);
        provider.SetData(new DataComposition(opponent));
        Step(2);

        Assert.Equal("Say to your opponent", title.Text);

        opponent.SetChatUserInfo(new ChatUserInfo { AccountID = new(Guid.NewGuid()), DisplayName = "Ottilie Fenn" });
        Step();

        Assert.Equal("Say to Ottilie Fenn", title.Text);
    }

    /// <summary>A name as long as players take, after the Russian heading's longer words, and after the English one.</summary>
    public static TheoryData<string, string> Titled =>
        new()
        {
            { "ready-made", "Сказать игроку Bramblecote" },
            { "ready-made", "Say to Featherstonehaugh" },
            { "friend", "Сказать игроку Featherstonehaugh" },
        };

    [Theory]
    [MemberData(nameof(Titled))]
    public void The_title_has_room_for_the_whole_name_of_the_opponent(string chat, string text)
    {
        var built = chat == "friend" ? PlaymatChatBuilders.FriendChat() : PlaymatChatBuilders.MatchChat();
        var title = built.GetComponentInChildren<SocialPlayerActionLabelSubscriber>(includeInactive: true)!.GetComponent<JuxFTPTextArea>()!;

        Assert.True(
            title.GetTextSizeWithin(text, title.MaxWidth).Y <= title.MaxHeight,
            $"\"{text}\" does not fit the title's {title.MaxWidth} by {title.MaxHeight}: the name is cut off"
        );
    }
}
