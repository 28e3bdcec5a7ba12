/*
 * Checks the texts that a coin dialog's label receiver writes into its top and bottom text areas.
 * The receiver is given text keys, looks up their wording and, for the top label, puts a player's
 * name in place of {0}.
 */
namespace Quib.Client.Tests.playmat.selection;

public sealed class DialogLabelTests : PlaymatSelectionFixture
{
    [Fact]
    public void The_coin_dialog_names_the_player_who_calls_and_the_plain_labels_show_their_texts()
    {
        GameText.Start();
        AddTexts(("coin.calls", "{0} calls the coin"), ("coin.pick", "Heads or tails?"));
        var top = new SceneObject("Top").With<JuxFTPTextArea>();
        var bottom = new SceneObject("Bottom").With<JuxFTPTextArea>();
        var labels = new SceneObject("CoinDialog", top, bottom)
            .With(
                new UpdateLabelEventReceiver
                {
                    topTextArea = top.GetComponent<JuxFTPTextArea>()!,
                    bottomTextArea = bottom.GetComponent<JuxFTPTextArea>()!,
                }
            )
            .Spawn()
            .GetComponent<UpdateLabelEventReceiver>()!;
        // Renaming entity 20 shows whose name each call uses: the first takes this new one, while
        // the player 1 variant below still gives Wren and overwrites the same top label.
        Entities[E(20)].ModifyAttribute(GameAttributes.Name.Factory(new LocalizableText("Tamsin")));

        labels.UpdateTopLabelForCallingCoinFlip("coin.calls");
        labels.UpdateBottomLabel("coin.pick");
        Assert.Equal(("Tamsin calls the coin", "Heads or tails?"), (labels.topTextArea.Text, labels.bottomTextArea!.Text));

        labels.UpdateTopLabelForPlayer1CallingCoinFlip("coin.calls");
        Assert.Equal("Wren calls the coin", labels.topTextArea.Text);
    }
}
