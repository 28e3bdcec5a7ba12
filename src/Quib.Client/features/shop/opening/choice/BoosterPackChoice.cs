namespace jux.shop;

/// <summary>Boosters of one set whose filling the player chooses, how many there are, and who hears the choice.</summary>
public sealed class BoosterPackChoiceData(string setData, int count, ArchetypeID itemID) : DataComponent
{
    public string setData { get; } = setData;

    public int count { get; } = count;

    public ArchetypeID itemID { get; } = itemID;

    public EventHandler<BoosterPackChoiceEventArgs>? choiceHandler { get; set; }
}

/// <summary>Carried by a dialog after which the choice of boosters' filling asks on the same screen.</summary>
public sealed class BoosterChoiceFollows : DataComponent;

/// <summary>The choice made, and whether it holds for every booster of the set.</summary>
public sealed class BoosterPackChoiceEventArgs(int choiceID, bool sameChoiceForAllInSet) : EventArgs
{
    public int ChoiceID { get; } = choiceID;

    public bool SameChoiceForAllInSet { get; } = sameChoiceForAllInSet;
}

/// <summary>A choice button of the dialog.</summary>
public sealed class BoosterPackChoiceDialogButtonBehaviour : Behaviour
{
    [Authored]
    public BoosterPackChoiceDataSource root = null!;

    [Authored]
    public int ChoiceID;

    // The dialog closes through the button's own close behaviour.
    public void OnClick() => root.ChoiceMade(ChoiceID);
}
