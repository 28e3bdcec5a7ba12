namespace Quib.Client.Tests.features.quests;

/// <summary>The quest manager reads the player from the user model that it finds in the registry once it has started.</summary>
public sealed class QuestManagerTests : ClientFixture
{
    [Fact]
    public void Questing_waits_for_the_players_model_to_be_registered()
    {
        Managers.AddComponent<MessageCenterBehaviour>();
        var quests = Managers.AddComponent<QuestManager>();
        Step(2);
        Assert.Null(quests.pUserModel);
        Assert.False(quests.UserCanQuest);
        Assert.False(quests.QuestsEnabled);

        var user = new UserModel();
        Finder.FindOrThrow<FHWDataManager>().Add(user);
        Step();

        Assert.Same(user, quests.pUserModel);
    }
}
