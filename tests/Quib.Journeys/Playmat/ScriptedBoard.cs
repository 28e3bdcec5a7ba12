using System.IO.Compression;
using jux.playmat;
using Quib.Content;
using Quib.Content.Attributes;
using Quib.Content.Cards;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Playmat;

/// <summary>
/// A board in the middle of a match, as the server's game state would give it: both sides with deck, hand, six prizes, an active
/// creature and a bench of five. The opponent's hand and both decks are face down.
/// </summary>
public static class ScriptedBoard
{
    public static readonly AccountID Player1 = new(new Guid("00000000-0000-4000-8000-0000000000a1"));
    public static readonly AccountID Player2 = new(new Guid("00000000-0000-4000-8000-0000000000a2"));
    private const int DeckSize = 33;
    private const int HandSize = 7;
    private const int OpponentHandSize = 5;
    private const int BenchSize = 5;
    private const int PrizeCount = 6;
    private const int WideBench = 8;
    private const int PlayerSeconds = 754;

    /// <summary>Steps through the card list, so that neighbours differ in type.</summary>
    private const int Spread = 7;
    private const int OpponentSeconds = 812;
    private const float RunningRate = -1f;
    private const float HeldRate = 0f;

    private static readonly GameID Game = new(new Guid("00000000-0000-4000-8000-00000000ca11"));

    private static int next = 100;

    /// <summary>The board, with the given card on the player's active spot if one is given.</summary>
    public static MatchEntities Create(CreatureCard? active = null)
    {
        next = 100;
        faces.Clear();
        var playmat = Entity(
            1,
            EntityNames.Playmat,
            null,
            ZoneNames.Playmat,
            Entity(2, EntityNames.PlayArea, null, ZoneNames.OutOfPlay),
            Entity(3, EntityNames.PlayArea, null, ZoneNames.ActiveStadium),
            Entity(4, EntityNames.PlayArea, null, ZoneNames.ActiveTrainer),
            Side(10, Player1, HandSize, active),
            Side(30, Player2, OpponentHandSize)
        );
        var entities = MatchEntities.Create(Player1, playmat);
        foreach (var (id, card) in faces)
            entities[id].Composition!.GetOne<CardImageTextureData>().CardImage = Face(card);
        // The moves that put the benched creatures there gave each its slot, from the left.
        foreach (var bench in new[] { entities.Player1Zones.Bench!, entities.Player2Zones.Bench! })
        foreach (var (slot, card) in bench.Children.Index())
            card.Composition!.GetOne<SlotIndexData>().SetLocalSlotIndex(slot);
        return entities;
    }

    /// <summary>
    /// The printed face of a card in the game's language, read from its set's bundle as the content builder wrote it. The game
    /// downloads it, taking the edition of its language where the set has one; here it is put where the downloaded picture is kept.
    /// </summary>
    public static Texture Face(Card card) => Picture(card, card.ImageName);

    private static Texture Picture(Card card, string imageName)
    {
        // A picture that no language changes, such as a tool's round one, is only in the English edition.
        foreach (var locale in new[] { TextLocalization.CurrentLocale, TextLocalization.Locale.en_US }.Distinct())
        {
            if (Edition(card, locale) is not { } bundle)
                continue;
            using var zip = ZipFile.OpenRead(bundle);
            if (zip.Entries.FirstOrDefault(entry => Path.GetFileNameWithoutExtension(entry.Name) == imageName) is not { } entry)
                continue;
            using var stream = entry.Open();
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            return ImageCodec.Decode(bytes.ToArray(), imageName, mipmaps: true);
        }
        throw new InvalidOperationException($"No bundle of the set {card.Set.Code} holds the picture {imageName}.");
    }

    /// <summary>The bundle of the set's faces in one language, if the set has an edition in it.</summary>
    private static string? Edition(Card card, TextLocalization.Locale locale)
    {
        var folder = Path.Combine(Folders.Artifacts!, "content", "web", "bundles", "pc", locale.ToString());
        return Directory.Exists(folder)
            ? Directory
                .GetFiles(folder, $"{locale}_{card.Set.Code}_*")
                .FirstOrDefault(file => !Path.GetFileName(file).Contains("_foil", StringComparison.Ordinal))
            : null;
    }

    /// <summary>
    /// Attaches the first tool of the card list to a creature, and puts its round picture where a downloaded picture is kept, as the
    /// game would find it after loading the set's bundle.
    /// </summary>
    public static EntityComponent AttachTool(MatchEntities entities, EntityComponent creature)
    {
        var tool = Catalog.Load().Cards.OfType<TrainerCard>().First(card => card.Kind == TrainerTypes.VexlingTool);
        KeepPip(tool);
        return AddTrainer(entities, creature, tool);
    }

    /// <summary>Attaches the first special energy card of the card list to a creature, its round picture kept as for a tool.</summary>
    public static EntityComponent AttachSpecialEnergy(MatchEntities entities, EntityComponent creature)
    {
        var card = Catalog.Load().Cards.OfType<EnergyCard>().First(energy => energy.IsSpecial);
        KeepPip(card);
        var id = Id(next++);
        var energy = Printed(0, EntityNames.Energy, creature.OwningPlayerID, card)
            .With(A.CardType.Factory(CardTypes.Energy))
            .With(A.IsSpecialEnergy.Factory(true))
            .With(A.EnergyProvided.Factory(new ProvidedEnergyTypes { Options = [.. card.Provides.Select(types => types.ToArray())] }))
            .With(A.Set.Factory(card.Set.Code))
            .With(A.CollectionNumber.Factory(card.Number))
            .With(A.ArchetypeID.Factory(new ArchetypeID(card.Id)));
        var attached = entities.Add(id, creature.OwningPlayerID, creature.EntityID);
        entities.Introduce(id, energy.EntityName, energy.Attributes!);
        return attached;
    }

    private static void KeepPip(Card card)
    {
        // A second copy on the board finds the picture kept for the first.
        var request = string.Format(CardNaming.Pip, card.Set.Code, card.ImageName);
        var cache = AssetBundleImageCache.Find();
        if (!cache.Contains(request))
            cache.AddTexture(request, Picture(card, Path.GetFileName(request)));
    }

    /// <summary>Marks a tool's effect as not applied, as the server's lasting effects would when something switches tools off.</summary>
    public static void SwitchOff(MatchEntities entities, EntityComponent tool) =>
        entities.ModifyAttribute(
            tool.EntityID,
            A.Visualizations.Factory([
                new SpecialVisualization
                {
                    DisplayType = VisualizationTypes.VexlingToolHasNoEffect,
                    Arrow = VisualizationArrows.NotApplied,
                },
            ])
        );

    private static readonly List<(EntityID Id, CreatureCard Card)> faces = [];

    /// <summary>The player who sits at the near side, signed in.</summary>
    public static UserModel User() =>
        new()
        {
            Account = new SerializableAccount
            {
                AccountID = Player1,
                Username = "Wren",
                Attributes = new(),
            },
        };

    /// <summary>The match that the board belongs to, as the matchmaking would set it up.</summary>
    /// <remarks>The player's deck stands beside the default deck box, the opponent's beside its theme deck's box.</remarks>
    public static MatchSetupModel Setup()
    {
        Dictionary<string, string> options = new()
        {
            [string.Format(GameOptionKeys.DeckImagePattern, Player1)] = BundleNames.DefaultDeckBox,
            [string.Format(GameOptionKeys.DeckImagePattern, Player2)] = Catalog.Load().ThemeDecks[0].Image,
            [string.Format(GameOptionKeys.AvatarNamePattern, Player1)] = "Wren",
            [string.Format(GameOptionKeys.AvatarNamePattern, Player2)] = "Sable (computer)",
        };
        var info = new MatchInfo(Game, [Player1, Player2], options, DeckDefinitions.DeckType.NONE, GameType.PVPGame);
        return new()
        {
            MatchInfo = info,
            PlayerAccount = Player1,
            PlayerExtras = new PlayerGameExtras(Player1, info),
            OpponentExtras = new PlayerGameExtras(Player2, info),
        };
    }

    /// <summary>
    /// Introduces every area and both players to the scene, as the server's introductions would, and gives the areas of cards their
    /// cards. The clocks take the players' time attributes.
    /// </summary>
    public static void Lay(SceneObject scene, MatchEntities entities)
    {
        var model = PlaymatProvider.Find().model!;
        (model.player1Account, model.player2Account, model.matchEntities) = (Player1, Player2, entities);
        foreach (var entity in entities.All.Values.Where(entity => EntityUtil.IsPlayer(entity) || EntityUtil.IsPlayArea(entity)))
        {
            var owner = entity.OwningPlayerID is { } account ? (Guid)account : Guid.Empty;
            model.nodeRegistry.nodes[(Guid)entity.EntityID] = new EntityNode((Guid)entity.EntityID, entity.EntityName, owner);
            PlaymatUtil.IntroduceEntity(new EntityNode((Guid)entity.EntityID, entity.EntityName, owner), entity, model, model.matchSetup);
        }

        var manager = scene.GetComponent<PlaymatManager>()!;
        Lay(manager.player1Piles, entities.Player1Zones);
        Lay(manager.player2Piles, entities.Player2Zones);
        var clock = scene.GetComponent<PlaymatView>()!.chessClock;
        clock.SetPlayer1Clock(entities.Player1Zones.Player!.GetAttribute(A.Clock));
        clock.SetPlayer1ClockRate(entities.Player1Zones.Player!.GetAttribute(A.ClockRate));
        clock.SetPlayer2Clock(entities.Player2Zones.Player!.GetAttribute(A.Clock));
        clock.SetPlayer2ClockRate(entities.Player2Zones.Player!.GetAttribute(A.ClockRate));
    }

    /// <summary>A bench enlarger's effect: the bench takes eight, or the given number, and more creatures come onto it.</summary>
    public static void WidenBench(MatchEntities entities, EntityComponent bench, int extraCards, int slots = WideBench)
    {
        entities.ModifyAttribute(bench.EntityID, A.PileSlot.Factory(slots));
        AddNextCreatures(entities, bench, extraCards);
    }

    /// <summary>Lays earlier stages under a creature, as an evolution leaves them.</summary>
    public static void Beneath(MatchEntities entities, EntityComponent creature, int cards) => AddNextCreatures(entities, creature, cards);

    /// <summary>
    /// Plays the card list's first stacked evolution onto a pile, on the creature that it is played on, as the server's moves leave
    /// them: the creature lies beneath the evolved card.
    /// </summary>
    public static (EntityComponent Evolved, EntityComponent Beneath) Stacked(MatchEntities entities, EntityComponent pile)
    {
        var cards = Catalog.Load().Cards.OfType<CreatureCard>().ToList();
        var evolved = cards.First(card => card.Stage == VexlingStage.Drask);
        var under = cards.First(card => card.Name == evolved.EvolvesFrom);
        var top = AddCards(entities, pile, [evolved])[0];
        return (top, AddCards(entities, top, [under])[0]);
    }

    /// <summary>
    /// Plays the card list's first two-part creature onto a pile: one card in the pile, which names its two halves, each a card of its
    /// own with its own printed face, kept out of play.
    /// </summary>
    public static (EntityComponent Whole, EntityComponent Top, EntityComponent Bottom) TwoPart(MatchEntities entities, EntityComponent pile)
    {
        var cards = Catalog.Load().Cards.OfType<CreatureCard>().ToList();
        var top = cards.First(card => card.Stage == VexlingStage.Tessil && card.Piece == 1);
        var bottom = cards.First(card => card.Name == top.Name && card.Piece == 2);
        var owner = pile.OwningPlayerID!;
        var whole = Creature(owner, top)
            .With(A.IsTessil.Factory(true))
            .With(A.TopHalfID.Factory(Id(next)))
            .With(A.BotHalfID.Factory(Id(next + 1)));
        whole.EntityName = EntityNames.Tessil;
        var added = entities.Add(whole.EntityID, owner, pile.EntityID);
        IntroduceFaceUp(entities, whole.EntityID, whole, top);
        var halves = new[] { top, bottom }
            .Select(card =>
            {
                var half = Creature(owner, card).With(A.IsTessil.Factory(true));
                half.EntityName = EntityNames.TessilHalf;
                half.Attributes = new([
                    .. half.Attributes!.Where(attribute => attribute.Name != AttributeIds.CardType),
                    A.CardType.Factory(CardTypes.TessilHalf),
                ]);
                var shown = entities.Add(half.EntityID, owner, entities.OutOfPlay!.EntityID);
                IntroduceFaceUp(entities, half.EntityID, half, card);
                return shown;
            })
            .ToList();
        entities.ConfigureTessilary(added);
        return (added, halves[0], halves[1]);
    }

    /// <summary>Attaches copies of the card list's first basic energies to a creature, face up, as the server's moves would.</summary>
    /// <param name="copies">How many copies of each energy, in the card list's order.</param>
    public static List<EntityComponent> AttachLikeEnergies(MatchEntities entities, EntityComponent creature, params int[] copies) =>
        AddLikeEnergies(entities, creature, copies);

    /// <summary>Puts copies of the card list's first basic energies on top of a pile, face up, as the server's moves would.</summary>
    /// <param name="copies">How many copies of each energy, in the card list's order.</param>
    public static List<EntityComponent> AddLikeEnergies(MatchEntities entities, EntityComponent pile, params int[] copies)
    {
        List<EntityComponent> added = [];
        foreach (var (card, count) in energies.Value.Zip(copies))
            for (var copy = 0; copy < count; copy++)
            {
                var id = Id(next++);
                var energy = Energy(pile.OwningPlayerID!, card);
                added.Add(entities.Add(id, pile.OwningPlayerID, pile.EntityID));
                IntroduceFaceUp(entities, id, energy, card);
            }
        return added;
    }

    /// <summary>The basic energies of the card list, in its order.</summary>
    public static IReadOnlyList<EnergyCard> BasicEnergies => energies.Value;

    /// <summary>
    /// The basic creature whose two attacks both explain themselves at the greatest length: its menu is the tallest that a basic
    /// creature's two attacks make.
    /// </summary>
    public static CreatureCard MostExplained =>
        basics
            .Value.Where(card => card.Attacks.Count(attack => RulesText.Of(attack).Length > 0) == 2)
            .MaxBy(card => card.Attacks.Min(attack => RulesText.Of(attack).Length))!;

    /// <summary>Puts the given cards, face up, on top of a pile, as the server's introductions and moves would.</summary>
    public static List<EntityComponent> AddCards(MatchEntities entities, EntityComponent pile, IEnumerable<CreatureCard> cards)
    {
        List<EntityComponent> added = [];
        foreach (var card in cards)
        {
            var creature = Creature(pile.OwningPlayerID!, card);
            added.Add(entities.Add(creature.EntityID, pile.OwningPlayerID, pile.EntityID));
            IntroduceFaceUp(entities, creature.EntityID, creature, card);
        }
        return added;
    }

    /// <summary>Tops a pile up with the basic creatures, face up and in turn, until it holds <paramref name="length"/> cards.</summary>
    public static List<EntityComponent> FillWithBasics(MatchEntities entities, EntityComponent pile, int length) =>
        AddCards(entities, pile, Enumerable.Range(0, length - pile.Children.Count).Select(index => Basics[index % Basics.Count]));

    /// <summary>Puts the next creatures of the card list, face up, on top of a pile, one after the other.</summary>
    private static void AddNextCreatures(MatchEntities entities, EntityComponent pile, int count)
    {
        for (var card = 0; card < count; card++)
            AddCards(entities, pile, [NextBasic]);
    }

    /// <summary>Introduces a card to the scene, as the server would, with its printed face where the downloaded picture is kept.</summary>
    private static void IntroduceFaceUp(MatchEntities entities, EntityID id, SerializedEntity card, Card face)
    {
        entities.Introduce(id, card.EntityName, card.Attributes!);
        entities[id].Composition!.GetOne<CardImageTextureData>().CardImage = Face(face);
    }

    /// <summary>Puts a trainer card of the card list, face up, on top of a pile, as the server's introduction and move would.</summary>
    public static EntityComponent AddTrainer(MatchEntities entities, EntityComponent pile, TrainerCard card)
    {
        var id = Id(next++);
        var trainer = Printed(0, EntityNames.Trainer, pile.OwningPlayerID, card)
            .With(A.CardType.Factory(CardTypes.TrainerCard))
            .With(A.TrainerType.Factory(card.Kind))
            .With(A.Set.Factory(card.Set.Code))
            .With(A.CollectionNumber.Factory(card.Number))
            .With(A.ArchetypeID.Factory(new ArchetypeID(card.Id)));
        var added = entities.Add(id, pile.OwningPlayerID, pile.EntityID);
        IntroduceFaceUp(entities, id, trainer, card);
        return added;
    }

    /// <summary>
    /// Turns a pile's face-down cards face up, as an effect that reveals them would: each becomes the next creature of the list.
    /// </summary>
    public static void Reveal(MatchEntities entities, EntityComponent pile)
    {
        foreach (var card in pile.Children.Where(card => !card.Introduced).ToList())
        {
            var creature = Creature(card.OwningPlayerID!);
            IntroduceFaceUp(entities, card.EntityID, creature, faces[^1].Card);
        }
    }

    /// <summary>Attaches basic energy cards of the card list to a creature, face up, as the server's moves would.</summary>
    public static List<EntityComponent> AttachEnergies(MatchEntities entities, EntityComponent creature, int count) =>
        AttachLikeEnergies(entities, creature, [.. Enumerable.Repeat(1, count)]);

    /// <summary>The first basic energy card of the card list, as the server introduces a card.</summary>
    public static SerializedEntity Energy(AccountID owner) => Energy(owner, energies.Value[0]);

    private static SerializedEntity Energy(AccountID owner, EnergyCard card) =>
        Printed(0, EntityNames.Energy, owner, card)
            .With(A.CardType.Factory(CardTypes.Energy))
            .With(A.EnergyProvided.Factory(new ProvidedEnergyTypes { Options = [.. card.Provides.Select(types => types.ToArray())] }))
            .With(A.Set.Factory(card.Set.Code))
            .With(A.CollectionNumber.Factory(card.Number))
            .With(A.ArchetypeID.Factory(new ArchetypeID(card.Id)));

    private static readonly Lazy<List<EnergyCard>> energies = new(() =>
        [.. Catalog.Load().Cards.OfType<EnergyCard>().Where(card => !card.IsSpecial)]
    );

    /// <summary>Basic creatures of the card list, in its order.</summary>
    public static IReadOnlyList<CreatureCard> Basics => basics.Value;

    /// <summary>The first item of the card list: a trainer that is played and goes to the discard pile.</summary>
    public static TrainerCard FirstItem => Catalog.Load().Cards.OfType<TrainerCard>().First(card => card.Kind == TrainerTypes.Item);

    private static void Lay(PlayerPiles piles, PlayerZones zones)
    {
        (piles.Deck.Entity, piles.Discard.Entity, piles.Active.Entity) = (zones.Deck, zones.Discard, zones.ActiveVexling);
        (piles.Bench.Entity, piles.Prize.Entity, piles.Hand.Entity, piles.LostZone.Entity) = (
            zones.Bench,
            zones.PrizePile,
            zones.Hand,
            zones.LostZone
        );
    }

    private static SerializedEntity Side(int id, AccountID owner, int handSize, CreatureCard? active = null) =>
        Entity(
                id,
                EntityNames.Player,
                owner,
                owner == Player1 ? "Wren" : "Sable (computer)",
                Entity(id + 1, EntityNames.PlayArea, owner, ZoneNames.Deck, Cards(owner, DeckSize, shown: false)),
                Entity(id + 2, EntityNames.PlayArea, owner, ZoneNames.Hand, Cards(owner, handSize, shown: owner == Player1)),
                Entity(id + 3, EntityNames.PlayArea, owner, ZoneNames.Discard, Cards(owner, 2, shown: true)),
                Entity(id + 4, EntityNames.PlayArea, owner, ZoneNames.LostZone),
                Entity(id + 5, EntityNames.PlayArea, owner, ZoneNames.PrizePile, Cards(owner, PrizeCount, shown: false)),
                Entity(id + 6, EntityNames.SlottedPlayArea, owner, ZoneNames.Bench, Cards(owner, BenchSize, shown: true))
                    .With(A.PileSlot.Factory(BenchSize)),
                Entity(
                    id + 7,
                    EntityNames.PlayArea,
                    owner,
                    ZoneNames.Active,
                    active is null ? Cards(owner, 1, shown: true) : [Creature(owner, active)]
                )
            )
            .With(A.Clock.Factory(owner == Player1 ? PlayerSeconds : OpponentSeconds))
            .With(A.ClockRate.Factory(owner == Player1 ? RunningRate : HeldRate))
            // The far side is the computer, which the server marks as such: it has no avatar, and its corner shows the computer's face.
            .With(A.IsNPC.Factory(owner == Player2));

    private static SerializedEntity[] Cards(AccountID owner, int count, bool shown) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => shown ? Creature(owner) : new SerializedEntity { EntityID = Id(next++), OwningPlayerID = owner }),
        ];

    /// <summary>The next basic creature of the card list, as the server introduces a card.</summary>
    private static SerializedEntity Creature(AccountID owner) => Creature(owner, NextBasic);

    /// <summary>The basic creature that the next card takes, stepping through the card list.</summary>
    private static CreatureCard NextBasic => basics.Value[next * Spread % basics.Value.Count];

    /// <summary>A hidden card or a new one, as the server introduces it: the creature of the card list with its attributes.</summary>
    public static SerializedEntity Creature(AccountID owner, CreatureCard card)
    {
        faces.Add((Id(next), card));
        var creature = Printed(next++, EntityNames.Vexling, owner, card)
            .With(A.CardType.Factory(CardTypes.Vexling))
            .With(A.EvolutionStage.Factory(card.Stage))
            .With(A.Types.Factory([card.Type]))
            .With(A.Set.Factory(card.Set.Code))
            .With(A.CollectionNumber.Factory(card.Number))
            .With(A.ArchetypeID.Factory(new ArchetypeID(card.Id)))
            .With(A.HitPoints.Factory(card.HitPoints, card.HitPoints, null))
            .With(A.RetreatCost.Factory(card.RetreatCost));
        if (card.Weakness is { } weakness)
            creature = creature
                .With(A.Weakness.Factory([weakness]))
                .With(A.WeaknessOperator.Factory("×"))
                .With(A.WeaknessAmount.Factory(CreatureCard.WeaknessFactor));
        if (card.Resistance is { } resistance)
            creature = creature
                .With(A.Resistance.Factory(resistance))
                .With(A.ResistanceOperator.Factory("-"))
                .With(A.ResistanceAmount.Factory(CreatureCard.ResistanceAmount));
        return creature;
    }

    private static readonly Lazy<List<CreatureCard>> basics = new(() =>
        [.. Catalog.Load().Cards.OfType<CreatureCard>().Where(card => card.Stage == VexlingStage.Basic)]
    );

    private static SerializedEntity With(this SerializedEntity entity, BaseAttribute attribute)
    {
        entity.Attributes = new([.. entity.Attributes!, attribute]);
        return entity;
    }

    private static EntityID Id(int number) => new(new Guid(number, 0, 0, new byte[8]));

    /// <summary>
    /// A card as the server introduces it: named by the key of its name, which the game's language words, and by its name as printed.
    /// </summary>
    private static SerializedEntity Printed(int id, string entityName, AccountID? owner, Card card) =>
        Entity(id, entityName, owner, TextKeys.CardName(card.Name).Key).With(A.CardName.Factory(card.Name));

    private static SerializedEntity Entity(int id, string entityName, AccountID? owner, string name, params SerializedEntity[] children)
    {
        foreach (var child in children)
            child.ParentID = Id(id);
        return new()
        {
            EntityID = Id(id),
            OwningPlayerID = owner,
            EntityName = entityName,
            Attributes = new([A.Name.Factory(new LocalizableText(name))]),
            Children = [.. children],
        };
    }
}
