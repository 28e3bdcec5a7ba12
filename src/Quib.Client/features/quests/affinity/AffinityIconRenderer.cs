namespace jux.quests;

/// <summary>The large symbol of an affinity that heads the rows of its rewards dialog; the dialog sets its picture.</summary>
public sealed class AffinityIconRenderer : Behaviour
{
    [Authored]
    public TextureWidget IconTexture = null!;
}
