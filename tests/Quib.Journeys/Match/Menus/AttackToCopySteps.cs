using jux.playmat;

namespace Quib.Journeys.Match;

/// <summary>The choice of an attack to copy, as an effect that copies another's attack asks for it, offered on a scripted board.</summary>
public static class AttackToCopySteps
{
    /// <summary>More attacks than a page of the list of bonus abilities shows.</summary>
    public static readonly string[] SevenAttacks =
    [
        "Ember Snap",
        "Forked Bolt",
        "Ashfall",
        "Mist Veil",
        "Ambuscade",
        "Falling Stars",
        "Tide Pull",
    ];

    /// <summary>Offers the choice of one of these attacks for the source to copy, and waits until the first of them shows.</summary>
    /// <returns>What the player answers, written instead of sent.</returns>
    public static List<string> OfferAttacksToCopy(this Player player, EntityID source, string[] names)
    {
        var sent = AttackChoice(source, names).Offer();
        player.WaitUntilShown(names[0]);
        return sent;
    }

    /// <summary>A choice of one of the attacks, as an effect that copies an attack asks for it.</summary>
    private static SelectionWithTargetsRequired AttackChoice(EntityID source, string[] names)
    {
        VexlingTypes[] costs = [VexlingTypes.Fire, VexlingTypes.Water, VexlingTypes.Colorless];
        var choices = string.Join(
            ",",
            names.Select(
                (name, index) =>
                    $$$"""
                        {"name":"Attack","title":"{{{name}}}","gameText":"","abilityID":"{{{new Guid(index + 1, 7, 7, new byte[8])}}}",
                         "damage":{{{10 * (index + 1)}}},"cost":{"{{{costs[index % costs.Length]}}}":{{{1 + index % 2}}}}}
                        """
            )
        );
        var body =
            $$$"""
                {"name":"SelectionWithTargetsRequired","value":{"gameID":"00000000-0000-4000-8000-00000000ca11","counter":6,
                 "offerLength":60,
                 "targetType":"{{{SelectionWire.Kinds.Pick}}}","ignoreFirst":true,"forced":true,"sourceID":"{{{source}}}",
                  "targetMap":{"{{{source}}}":[
                 {"name":"QuibAttackCustomChoiceTargetInformation","selected":true,"targetPrompt":"Choose an attack to copy.",
                  "choices":[{{{choices}}}]}]
                """ + "}}}";
        return JSON.Deserialize<SelectionWithTargetsRequired>(body)!;
    }
}
