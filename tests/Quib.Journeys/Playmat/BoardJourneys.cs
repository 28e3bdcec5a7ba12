using jux.playmat;
using Quib.Content;
using Quib.Content.Texts;

namespace Quib.Journeys.Playmat;

public sealed class BoardJourneys
{
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

    [Fact]
    public void A_scripted_board_shows_both_sides_in_their_places() =>
        Journey.Play(
            player =>
            {
                var texts = TextLibrary.Load(Catalog.Load()).In(TextLibrary.English);
                L.Localizer.SetPairs(texts.Select(text => KeyValuePair.Create(text.Key.ToLowerInvariant(), text.Value)));
                new SceneObject("Managers")
                    .Tagged(Finder.TAG)
                    .With<CommandExecutor>()
                    .With<FHWDataManager>()
                    .With<EventDispatcher>()
                    .WithContentManagers()
                    .WithInput()
                    .With<MessageCenterBehaviour>()
                    .With<GameQueueManager>()
                    .As(out var managers)
                    .Spawn();
                managers.GetComponent<FHWDataManager>()!.Add(ScriptedBoard.Setup());
                AttributeDefinitions.Initialize(GameAttributes.Lookup);
                var scene = player.Open(PlaymatScene.Build());
                var entities = ScriptedBoard.Create();
                ScriptedBoard.Lay(scene, entities);
                player.Wait(0.5f);

                var bench = scene.GetComponent<PlaymatProvider>()!.P1Bench;
                Assert.Equal(5f, bench.layoutSize);
                player.Screenshot("board");

                var provider = scene.GetComponent<PlaymatProvider>()!;
                var flip = provider.initialCoinFlipAnimator;
                var coin = flip.GetComponent<JuxCoinEffect>()!;
                flip.SceneObject.SetActive(true);
                coin.LoadCoin(isPlayerOne: true);
                provider.coinHeadsTailsCounts.Clear();
                provider.coinHeadsTailsCounts.SetHeads(0);
                provider.coinHeadsTailsCounts.SetTails(0);
                provider.coinHeadsTailsCounts.ShowMultiText();
                flip.Play();
                player.Wait(0.6f);
                Assert.True(coin.Flipping);
                provider.coinHeadsTailsCounts.SetHeads(1);
                player.Screenshot("coin-flip");
                player.WaitUntil(() => coin.Flipped);
                var clock = scene.GetComponent<PlaymatView>()!.chessClock;
                Assert.True(clock.player1Time < 754f, "the running player's clock falls");
                Assert.Equal(812f, clock.player2Time);
                Assert.False(coin.Flipping);
                flip.SceneObject.SetActive(false);

                var defender = entities.Player2Zones.ActiveVexling!.Children[0];
                var damage = Templates.Load(FloatingTextTemplate.Path)!.GetComponent<PlaymatFloatingText>()!.Instantiate();
                damage.Text.Text = "60";
                var hit = RendererManager.Get().GetCards(int.MaxValue)[defender.Composition!].Transform;
                provider.view.animator.Play(new FloatingDamageAnimation(hit with { Position = hit.Position + Vector3.Up }, damage));
                player.Wait(0.3f);
                player.Screenshot("damage");
                player.WaitUntil(() => !damage.Exists);
                Assert.True(provider.model!.AllowZooming);

                provider.knockoutPile.Add(defender, kickout: false);
                player.Wait(0.2f);
                player.Screenshot("knockout");

                ScriptedBoard.WidenBench(entities, entities.Player1Zones.Bench!, extraCards: 3);
                player.Wait(0.2f);
                Assert.Equal(8f, bench.layoutSize);
                Assert.True(bench.isExpanded);
                player.Screenshot("bench-of-eight");
            },
            Match
        );
}
