namespace jux.playmat;

/// <summary>The rule by which a sequence that destroys cards waits behind held-back changes to those same cards.</summary>
public static class DestroyedCardDelay
{
    public static bool ShouldDelay(IEnumerable<Command> children, IEnumerable<Command> delayedCommands)
    {
        var destroyed = children.OfType<RemoveDestroyedEntityCommand>().Select(command => command.DestroyedEntityID).ToHashSet();
        if (destroyed.Count == 0)
            return false;
        return delayedCommands.Any(command =>
            command switch
            {
                PlaymatAttributesResetCommand reset => destroyed.Contains(reset.EntityID),
                PlaymatAttributeModifiedCommand modified => destroyed.Contains(modified.ModifiedEntityID),
                _ => false,
            }
        );
    }
}
