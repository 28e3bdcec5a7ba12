/*
 * Fills a popup list with one label per league and turns the picked label back into a league for
 * the model. populateDropDownDictionary builds the label map and the black list, and setListItems
 * shows the map's keys, so the map has to be filled first. selectionChange looks the picked text
 * up in that same map, which makes the label text the link between list and league.
 */
using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>Switches between the open leagues. A locked league is listed with a lock and cannot be chosen.</summary>
public sealed class TCLeagueDropdownDisplay : DropdownWithResizedImageLabels<TCLeagueData>
{
    public const string LockedFormat = "challenge.league.locked.label";

    public static readonly (League League, string Key)[] Leagues =
    [
        (League.Gold, "league.gold.name"),
        (League.Platinum, "league.platinum.name"),
        (League.CityChampionship, "league.city.name"),
    ];

    private readonly Dictionary<string, League> leaguesByLabel = [];
    private League previouslySelected;

    public static string LabelOf(League league) => L.LT(Array.Find(Leagues, entry => entry.League == league).Key) ?? league.ToString();

    protected override void populateDropDownDictionary()
    {
        leaguesByLabel.Clear();
        popupList.BlackListedLabels.Clear();
        // Gold counts as open without asking the model; the others follow LeagueAvailable.
        foreach (var (league, _) in Leagues)
            addLeagueToDropdown(league, league == League.Gold || Model.LeagueAvailable(league));
    }

    private void addLeagueToDropdown(League league, bool open)
    {
        // Without a translation of the locked format the plain name is listed, and it is still
        // black-listed below.
        var label = open ? LabelOf(league) : L.LT(LockedFormat, LabelOf(league)) ?? LabelOf(league);
        leaguesByLabel[label] = league;
        if (!open)
            popupList.BlackListedLabels.Add(label);
    }

    protected override void setListItems() => popupList.Items = [.. leaguesByLabel.Keys];

    protected override void setInitialSelection()
    {
        previouslySelected = Model.CurrentLeague;
        listenToSelections();
        if (labelOf(Model.CurrentLeague) is { } label)
            popupList.Selection = label;
    }

    protected override void selectionChange(string item)
    {
        if (!leaguesByLabel.TryGetValue(item, out var league))
            return;
        if (popupList.BlackListedLabels.Contains(item))
        {
            if (labelOf(previouslySelected) is { } previous)
                popupList.Selection = previous;
            return;
        }
        Model.SetCurrentLeague(league);
    }

    /// <summary>
    /// With no matching entry, FirstOrDefault gives a default pair whose Key is null, and the
    /// callers then leave the selection alone.
    /// </summary>
    private string? labelOf(League league) => leaguesByLabel.FirstOrDefault(entry => entry.Value == league).Key;

    protected override void onDestroy() => stopListening();
}
