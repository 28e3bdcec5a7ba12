namespace jux.tutorial;

/// <summary>Names the ability that the opening ability menu points its arrow at; it answers nothing but the menu's opening.</summary>
public sealed class ShowAbilityMenuArrowCommand(ShowAbilityMenuArrow action, ClientTrigger? trigger) : Command
{
    protected override IEnumerator execute()
    {
        if (trigger is AbilityMenuDisplayedTrigger opened)
            opened.AbilityID = action.AbilityID;
        yield break;
    }
}
