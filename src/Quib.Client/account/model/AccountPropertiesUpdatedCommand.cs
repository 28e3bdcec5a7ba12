using fhw.core.settings.serverSettings;
using jux.challenge;
using jux.versus;

namespace jux.account;

/// <summary>Keeps the user model's account attributes current.</summary>
[method: MessageCommandConstructor]
public sealed class AccountPropertiesUpdatedCommand(AccountPropertiesUpdated message) : Command
{
    protected override IEnumerator execute()
    {
        // Counted before anything waits, so that each listener of the message finds the store that it answers answered.
        AccountSettingStores.Heard(message);
        while (BaseUserModel.Current?.Account is null)
            yield return null;

        BaseUserModel.Current.Account.Attributes.UpdateWith(message.Attributes);
        if (message.Attributes.HasAttribute(AttributeIds.CompletedGames))
            new UpdateSameDayFlagCommand().Execute();
        if (message.Attributes.HasAttribute(AttributeIds.PastScenarioResults))
            new LoadPastScenariosCommand().Execute();
        if (message.Attributes.HasAttribute(AttributeIds.ScenarioStars))
            new LoadScenarioStarsCommand().Execute();
        if (message.Attributes.HasAttribute(AttributeIds.SeasonPoints))
            new ClearIgnoreSeasonPointsCommand().Execute();
        if (message.Attributes.HasAttribute(AttributeIds.Streak))
            Finder.TryFind<StreakRenderer>()?.UpdateLabel();
    }
}
