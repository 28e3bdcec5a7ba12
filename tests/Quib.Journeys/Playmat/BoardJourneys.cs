using jux.playmat;
using Quib.Content;
using Quib.Content.Texts;
using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Playmat;

public sealed class BoardJourneys
{
    private const float IdleSeconds = 20f;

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
                    .With<SocialProvider>()
                    .With<Notifications>()
                    .With<QuibViewedNotifications>()
                    .As(out var managers)
                    .Spawn();
                managers.GetComponent<FHWDataManager>()!.Add(ScriptedBoard.Setup());
                managers.GetComponent<FHWDataManager>()!.Add(ScriptedBoard.User());
                AttributeDefinitions.Initialize(GameAttributes.Lookup);
                var scene = player.Open(PlaymatScene.Build());
                var entities = ScriptedBoard.Create();
                ScriptedBoard.Lay(scene, entities);
                player.Wait(0.5f);

                var bench = scene.GetComponent<PlaymatProvider>()!.P1Bench;
                Assert.Equal(5f, bench.layoutSize);
                Assert.All(
                    scene.GetComponentsInChildren<ExpandedBenchController>(),
                    art =>
                        Assert.True(
                            art.DefaultBase.ActiveInHierarchy && !art.ExpandedBase.ActiveInHierarchy && art.DeckBox!.ActiveInHierarchy
                        )
                );
                player.Screenshot("board");
                // Both corners carry a portrait: the player's, and the computer's face for the far side.
                Assert.All(World.FindComponents<PlayerAvatarRenderer>(), corner => Assert.NotNull(corner.Portrait));

                // The opponent spends the power of a once-per-game token: it turns to its used side.
                CommandUtil.Execute(new PowerUsedTokenCommand(new BROLMPowerUsedEffect { User = ScriptedBoard.Player2 }));
                player.Wait(0.6f);
                Assert.True(scene.GetComponent<PlaymatProvider>()!.player2BROLMToken.Flip);
                player.Screenshot("power-token");

                // A zoomed creature fans out with the cards beneath it, pages by its buttons and closes on a click beside it.
                var zoomed = entities.Player1Zones.ActiveVexling!.Children[0];
                ScriptedBoard.Beneath(entities, zoomed, cards: 2);
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                CommandUtil.Execute(new ZoomEntityCommand(zoomed));
                player.Wait(0.5f);
                Assert.Equal(3, zoom.ZoomCardCount);
                Assert.False(player.Sees("PreviousZoomedCard"));
                player.Screenshot("zoom");
                player.Click("NextZoomedCard");
                Assert.Equal(1, zoom.CurrentlyViewedIndex);
                player.Wait(0.2f);
                player.Screenshot("zoom-paged");
                player.Click("ZoomShield");
                player.WaitUntil(() => !zoom.Zooming);
                Assert.Equal(0, zoom.CurrentlyViewedIndex);

                // Escape closes the zoom as it closes a dialog, and does not open the options, which Escape opens over the bare board.
                CommandUtil.Execute(new ZoomEntityCommand(zoomed));
                player.Wait(0.5f);
                player.Press(Key.Escape);
                player.WaitUntil(() => !zoom.Zooming);
                player.Wait(0.5f);
                Assert.False(player.Sees("ConcedeMatch"));

                // A tool on the active creature is a pip with its own picture beside the energy pips; switched off, it greys and is barred.
                var active = entities.Player1Zones.ActiveVexling!.Children[0];
                ScriptedBoard.AttachEnergies(entities, active, count: 2);
                var special = ScriptedBoard.AttachSpecialEnergy(entities, active);
                var tool = ScriptedBoard.AttachTool(entities, active);
                player.Wait(0.3f);
                var pip = Assert.Single(
                    World.FindComponents<ToolPipTextureRenderer>(),
                    view => view.Data?.TryGetOne<EntityComponent>()?.EntityID == tool.EntityID
                );
                Assert.EndsWith("_pip", pip.assetBundleMaterial.Texture!.Texture!.Name);
                var energyPip = Assert.Single(
                    World.FindComponents<EnergyPipTextureRenderer>(),
                    view => view.Data?.TryGetOne<EntityComponent>()?.EntityID == special.EntityID
                );
                Assert.EndsWith("_pip", energyPip.Symbol.Texture!.Name);
                Assert.False(player.Sees("NoEffect"));
                // It hangs on the card's right edge under the band of its name and hit points, which it leaves in sight.
                var band = CardFrames.NameBandOnScreen(CardFrames.Drawn(active.EntityID)!);
                var disc = CardFrames.WidgetOnScreen(pip.SceneObject.GetComponentInChildren<Widget>()!);
                Assert.True(disc.YMax <= band.YMin, $"the tool {disc} reaches up over the band of the card's name {band}");
                player.Screenshot("tool-pip");
                CommandUtil.Execute(new ZoomEntityCommand(active));
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.5f);
                player.Screenshot("zoom-attached");
                player.Click("ZoomShield");
                player.WaitUntil(() => !zoom.Zooming);
                ScriptedBoard.SwitchOff(entities, tool);
                player.Wait(0.2f);
                Assert.True(player.Sees("NoEffect"));
                player.Screenshot("tool-pip-switched-off");

                // A card given out in the leagues wears the league mark in a lower corner of its face.
                var leagueCard = entities.Player1Zones.Bench!.Children[0];
                entities.ModifyAttribute(leagueCard.EntityID, A.ShowLeagueOverlay.Factory(true));
                player.Wait(0.2f);
                var mark = Assert.Single(World.FindComponents<LeagueCardImageRenderer>());
                Assert.True(mark.LeagueMeshRenderer.Enabled);
                Assert.Equal(leagueCard.EntityID, mark.Data.TryGetOne<EntityComponent>()!.EntityID);
                player.Screenshot("league-mark");

                // The window of discarded cards lays them out over the board under its header, and goes on its button.
                var view = scene.GetComponent<PlaymatView>()!;
                var dialog = view.DiscardRevealDialog!;
                dialog.Model = new VersionedList<EntityComponent>(entities.Player1Zones.Discard!.Children);
                dialog.SceneObject.SetActive(true);
                view.transitionInDialog(dialog.Transform);
                view.discardRevealed = true;
                player.Wait(0.4f);
                player.WaitForText("Discarded cards");
                Assert.Equal(2, dialog.entityArea.AllEntities.Count());
                player.Screenshot("discard-reveal");
                player.Click("CloseDiscardReveal");
                player.WaitUntil(() => !dialog.SceneObject.ActiveSelf);
                Assert.False(view.discardRevealed);
                Assert.Empty(dialog.entityArea.AllEntities);

                // Resting on a deck names it and counts its cards; the game's tooltip shows the text once the player has signed in.
                var deckTooltip = scene.GetComponent<PlaymatManager>()!.player1Piles.Deck.GetComponent<Generic3dTooltip>()!;
                player.Hover(deckTooltip);
                Assert.Equal("Your deck · Cards: 33", deckTooltip.Text);

                // The deck's gilt edge is as deep as the deck is thick: twenty cards gone, it narrows.
                var edge = deckTooltip.SceneObject.GetComponentInChildren<EntityChildCountScaler>()!;
                var deep = edge.Transform.LocalScale.Z;
                foreach (var drawn in entities.Player1Zones.Deck!.Children.Take(20).ToList())
                    entities.Remove(drawn.EntityID);
                player.Wait(0.2f);
                Assert.True(edge.Transform.LocalScale.Z < deep * 0.5f, $"the edge went from {deep} to {edge.Transform.LocalScale.Z}");
                player.Screenshot("deck-thinned");

                // The lost zone has a count of its own: a dash while it is empty, and how many cards lie there once some do.
                string lostCount(EntityComponent zone) =>
                    scene
                        .GetComponentsInChildren<EntityChildCountRenderer>()
                        .Single(count => count.Model?.EntityID == zone.EntityID)
                        .RequireComponent<JuxFTPTextArea>()
                        .Text
                    ?? "";
                var (ownLost, foeLost) = (entities.Player1Zones.LostZone!, entities.Player2Zones.LostZone!);
                Assert.Equal(
                    (EntityChildCountRenderer.EmptyPileText, EntityChildCountRenderer.EmptyPileText),
                    (lostCount(ownLost), lostCount(foeLost))
                );
                ScriptedBoard.AddCards(entities, ownLost, Catalog.Load().Cards.OfType<Quib.Content.Cards.CreatureCard>().Take(2));
                player.Wait(0.2f);
                Assert.Equal(("2", EntityChildCountRenderer.EmptyPileText), (lostCount(ownLost), lostCount(foeLost)));
                player.Screenshot("lost-zone-count");

                // Resting on a bench card pops a larger copy of it out, after a moment; moving away puts it back.
                var benched = entities.Player1Zones.Bench!.Children[1];
                var card = Target.With<SubscriptionProvider>(view => view.Data?.TryGetOne<EntityComponent>()?.EntityID == benched.EntityID);
                player.Hover(card);
                player.Wait(1f);
                Assert.False(JuxCardMozzer.IsMozzing());
                player.Wait(1f);
                Assert.True(JuxCardMozzer.IsMozzing());
                player.Wait(0.2f);
                player.Screenshot("pop-out");
                // A click ends it, and it stays away while the pointer rests where it clicked.
                player.Click(card);
                player.Wait(0.1f);
                Assert.False(JuxCardMozzer.IsMozzing(), "a click puts the pop-out away");
                player.Wait(2f);
                Assert.False(JuxCardMozzer.IsMozzing(), "no pop-out comes back until the pointer moves");
                var neighbour = entities.Player1Zones.Bench!.Children[3].EntityID;
                player.Hover(Target.With<SubscriptionProvider>(view => view.Data?.TryGetOne<EntityComponent>()?.EntityID == neighbour));
                player.Wait(0.1f);
                Assert.False(JuxCardMozzer.IsMozzing());

                // A card presented to both players, such as the opponent's tool
                // on its way to a creature, is read as it is and never pops out.
                var presentArea = scene.GetComponent<PlaymatProvider>()!.multiPresentArea;
                var presented = entities.Player2Zones.Hand!.Children[0];
                presentArea.AddEntity(presented);
                player.Wait(0.5f);
                player.Hover(
                    Target.Inside(
                        presentArea,
                        Target.With<SubscriptionProvider>(view => view.Data?.TryGetOne<EntityComponent>()?.EntityID == presented.EntityID)
                    )
                );
                player.Wait(2.5f);
                Assert.False(JuxCardMozzer.IsMozzing(), "a presented card does not pop out");
                presentArea.RemoveEntity(presented);
                player.Wait(0.5f);

                // The server gives the player twenty seconds: the countdown shows from fifteen on.
                var idle = scene.GetComponent<PlaymatProvider>()!.idleTimer;
                idle.start(IdleSeconds);
                player.Wait(2f);
                Assert.False(player.Sees("Seconds to act"));
                player.Wait(IdleSeconds - 2f - 8.5f);
                player.WaitForText("Seconds to act");
                player.Screenshot("idle-countdown");
                idle.stop();

                // The log tells the last turns as sentences, each player's on their own side, and copies them.
                var log = scene.GetComponent<PlaymatProvider>()!.gameLog;
                var (me, foe) = (entities.Player1Zones.Player!, entities.Player2Zones.Player!);
                var (mine, theirs) = (entities.Player1Zones.ActiveVexling!.Children[0], entities.Player2Zones.ActiveVexling!.Children[0]);
                log.StartTurn(foe, 4);
                log.DrawCard(entities.Player2Zones.Hand!.Children[0]);
                log.Damage(theirs, mine, 20, "Dig In");
                log.StartTurn(me, 5);
                log.DrawCard(entities.Player1Zones.Hand!.Children[0]);
                log.PlayToBench(entities.Player1Zones.Bench!.Children[0]);
                log.Damage(mine, theirs, 60, "Stone Knuckle");
                log.Knockout(mine, theirs);
                player.Click("OpenGameLog");
                player.WaitForText("Game log");
                player.Wait(0.3f);
                player.Screenshot("game-log");
                AssertTheLogsLinesTakeTheirSidesColour();
                player.Click("CopyGameLog");
                // The copy is also a report: the log, then every pile with the
                // cards that the player cannot see left unnamed, then the versions.
                var copied = Clipboard.GetText();
                Assert.Contains("Stone Knuckle", copied);
                Assert.Matches(
                    @"(?s)=== Game log ===.*face-down card of the opponent.*"
                        + @"--- Board ---.*Player 2 hand: 5\n(  \d\. face down\n){5}.*--- Versions ---",
                    copied
                );
                Assert.Contains("| Morix Lodewyrm | Tidewrack Coast |", copied);
                player.Click("CloseGameLog");
                player.WaitUntilGone("Game log");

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

                // A running flip counts beside each player's coin, clear of the power tokens below it.
                foreach (var (side, heads, tails) in new[] { (provider.player1Coin, 2, 1), (provider.player2Coin, 0, 3) })
                {
                    side.Clear();
                    side.ShowMultiText();
                    side.SetHeads(heads);
                    side.SetTails(tails);
                }
                player.Wait(0.2f);
                player.Screenshot("coin-counts");
                provider.player1Coin.Clear();
                provider.player2Coin.Clear();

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
                player.Screenshot("knocked-out-card");

                // A bench of six is centred as one of eight is.
                ScriptedBoard.WidenBench(entities, entities.Player1Zones.Bench!, extraCards: 1, slots: 6);
                player.Wait(0.2f);
                Assert.Equal(6f, bench.layoutSize);
                Assert.True(bench.isExpanded);
                // The board under a widened bench prints its longer ground, and the deck box beside it is put away.
                var benchArt = scene
                    .GetComponentsInChildren<ExpandedBenchController>()
                    .First(art => art.Bench.Transform == bench.Transform);
                player.WaitUntil(() => benchArt.ExpandedBase.ActiveInHierarchy && !benchArt.DefaultBase.ActiveInHierarchy);
                Assert.False(benchArt.DeckBox!.ActiveInHierarchy);
                player.Screenshot("bench-of-six");

                ScriptedBoard.WidenBench(entities, entities.Player1Zones.Bench!, extraCards: 1);

                // A stacked evolution on the bench shows the creature it lies on behind it.
                var (evolved, beneath) = ScriptedBoard.Stacked(entities, entities.Player1Zones.Bench!);
                player.Wait(0.2f);
                Assert.Equal(8f, bench.layoutSize);
                Assert.True(bench.isExpanded);
                var stacked = Assert.Single(World.FindComponents<DraskCardRenderer>());
                Assert.Equal(evolved.EntityID, stacked.topEntity!.EntityID);
                Assert.Equal(beneath.EntityID, stacked.bottomEntity!.EntityID);
                Assert.Equal(beneath.EntityID, stacked.botSub.Data?.TryGetOne<EntityComponent>()?.EntityID);
                player.Screenshot("bench-of-eight");
            },
            MatchScreens
        );

    /// <summary>
    /// Each line of the open log stands on a ground of its side's colour, blue for the player's and red for the opponent's, not a near
    /// black for both: read beside the ground's edge, before the text begins.
    /// </summary>
    /// <summary>
    /// With nothing left to do, the End turn button glows around its edge; the log, which opens above the button, leaves that glow in
    /// sight, at every window size.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_end_turn_button_glows_when_nothing_is_left_to_do_and_the_open_log_leaves_the_glow_in_sight(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.OpenScriptedBoard();
                // A turn with nothing left to do but end it: the button glows.
                ChoiceSteps.TurnToEnd().Offer();
                var next = World.FindComponent<NextButton>()!;
                player.WaitUntil(() => next.NoOptionsLeft);
                player.Hover("Concede");
                player.Wait(0.5f);
                // The glow's light, which the journey puts out and back, frame by frame, to see what of it shows.
                var glow = next.ButtonEffect2DAnimator!.FindChild("Light")!;
                var button = RayUtil.WidgetScreenRect(Sight.Matching("NextButton").First(Sight.IsShown).Transform);
                var around = Rect.FromEdges(
                    button.XMin - GlowSearch,
                    button.YMin - GlowSearch,
                    button.XMax + GlowSearch,
                    button.YMax + GlowSearch
                );
                player.Screenshot($"end-turn-glow-{width}x{height}");
                Assert.True(GlowPixels(player, glow, around) > 0, "the End turn button does not glow");

                player.Click("OpenGameLog");
                player.WaitForText("Game log");
                player.Wait(0.5f);
                player.Screenshot($"end-turn-glow-under-log-{width}x{height}");
                Assert.True(GlowPixels(player, glow, around) > 0, "the End turn button's glow does not show beside the open log");
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>How far around the button the glow is looked for, in pixels: more than its light reaches at its widest pulse.</summary>
    private const float GlowSearch = 64f;

    /// <summary>The pixels around the button that its glow changes: a frame with the glow, and the next one without it.</summary>
    private static int GlowPixels(Player player, SceneObject glow, Rect around)
    {
        var lit = Screen.Capture();
        glow.SetActive(false);
        player.Stage.Step();
        var unlit = Screen.Capture();
        glow.SetActive(true);
        player.Stage.Step();
        var changed = 0;
        for (var y = Math.Max(0, (int)around.YMin); y <= Math.Min(lit.Height - 1, (int)around.YMax); y++)
        for (var x = Math.Max(0, (int)around.XMin); x <= Math.Min(lit.Width - 1, (int)around.XMax); x++)
        {
            var (one, other) = (lit.GetPixel(x, y), unlit.GetPixel(x, y));
            if (Math.Abs(one.R - other.R) + Math.Abs(one.G - other.G) + Math.Abs(one.B - other.B) > 3)
                changed++;
        }
        lit.DestroyNow();
        unlit.DestroyNow();
        return changed;
    }

    private static void AssertTheLogsLinesTakeTheirSidesColour()
    {
        var screen = Screen.Capture();
        var sides = 0;
        foreach (var line in World.FindComponents<PlayerAlignedGameLogRenderer>())
        foreach (var (look, own) in new[] { (line.P1Renderer, true), (line.P2Renderer, false) }.Where(side => side.Item1.ActiveInHierarchy))
        {
            var ground = RayUtil.WidgetScreenRect(look.FindChild("Ground")!.Transform);
            var pixel = screen.GetPixel((int)(ground.XMin + Space.Small), (int)ground.Center.Y);
            var leaning = own ? pixel.B - pixel.R : pixel.R - pixel.B;
            Assert.True(leaning > 30, $"the {(own ? "player's" : "opponent's")} line of the log stands on {pixel}");
            sides |= own ? 1 : 2;
        }
        screen.DestroyNow();
        Assert.Equal(3, sides);
    }
}
