namespace jux.playmat;

/// <summary>The marker over a hinted card: weak, strong, chosen, or the wide frame of the bench, of which exactly one shows.</summary>
public sealed class HintRenderer : Behaviour
{
    [Authored]
    public SceneObject weakHint = null!;

    [Authored]
    public SceneObject strongHint = null!;

    [Authored]
    public SceneObject selectedHint = null!;

    [Authored]
    public SceneObject benchHint = null!;

    [Authored]
    public SceneObject extendedbenchHint = null!;

    public void Configure(bool isWeak, bool isBench, bool isSelected, bool isExtended)
    {
        var card = !isBench;
        weakHint.SetActive(card && !isSelected && isWeak);
        strongHint.SetActive(card && !isSelected && !isWeak);
        selectedHint.SetActive(card && isSelected);
        benchHint.SetActive(isBench && !isExtended);
        extendedbenchHint.SetActive(isBench && isExtended);
    }
}
