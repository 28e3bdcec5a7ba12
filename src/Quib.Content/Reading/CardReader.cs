/*
 * Turns blocks into cards one at a time, keeping what later blocks need: the current set, the
 * first card of each name and the cards by id. A set block only replaces the current set. Any
 * other block goes to the reader for its kind, gets its printing details from WithPrinting and is
 * then registered. Evolutions, reprints and corrections are looked up among cards registered so
 * far, so the order of calls to Read matters. A mistake is thrown before the card reaches the
 * list, so a faulty block adds nothing there.
 */
namespace Quib.Content.Reading;

/// <summary>Reads sets and cards. A card may refer only to cards above it or in earlier files.</summary>
internal sealed class CardReader
{
    /// <summary>
    /// Each public field of CardTags must be a string constant, because GetRawConstantValue throws
    /// on anything else. A constant added there becomes a valid tag without a change here.
    /// </summary>
    private static readonly string[] KnownTags = [.. typeof(CardTags).GetFields().Select(field => (string)field.GetRawConstantValue()!)];

    /// <summary>
    /// Keyed by name. TryAdd leaves the first entry in place, so a name keeps leading to its first
    /// printing however many reprints follow.
    /// </summary>
    private readonly Dictionary<string, Card> firstPrintings = [];
    private readonly Dictionary<Guid, Card> byId = [];
    /// <summary>
    /// Null until the first set block, then carried from file to file until another set block
    /// replaces it.
    /// </summary>
    private CardSet? set;

    public List<Card> Cards { get; } = [];

    public void Read(Block block)
    {
        if (block.Kind == "set")
        {
            set = new(
                block["code"].Text,
                block.Name,
                block["number"].Number(),
                block["series"].Text,
                block["abbreviation"].Text,
                block["formats"].Words,
                block["symbol"].Member<SetSymbol>()
            );
            return;
        }

        var owner = set ?? throw block.Source.Mistake("a card needs a set above it");
        var number = block["number"];
        var card = WithPrinting(
            block,
            block.Kind switch
            {
                "creature" => Creature(block, owner, number.Number()),
                "trainer" => Trainer(block, owner, number.Number()),
                "energy" => Energy(block, owner, number.Number()),
                "reprint" => Reprint(block, owner, number.Number()),
                _ => throw block.Source.Mistake($"unknown kind of card '{block.Kind}'"),
            }
        );
        // The id is registered before the name is checked, so a card rejected for its name still
        // holds its number.
        if (!byId.TryAdd(card.Id, card))
            throw number.Source.Mistake($"number {card.Number} is already taken by {byId[card.Id].Name}");
        // A reprint is expected to fail this TryAdd, since Reprint has already required the name
        // to exist. For other kinds the failure means a duplicate name.
        if (!firstPrintings.TryAdd(card.Name, card) && block.Kind != "reprint")
            throw block.Source.Mistake($"there is already a card named {card.Name}; make this a reprint");
        Cards.Add(card);
    }

    /// <summary>
    /// Overlays the lines that any kind of card may carry. On a reprint, rarity, foil, full art and
    /// correction come from its own block alone, so without a rarity line it is Common whatever the
    /// original was. Tags and teams are instead joined to those of the original.
    /// </summary>
    private Card WithPrinting(Block block, Card card)
    {
        card = card with
        {
            Corrects = block.Optional("corrects") is { } corrects ? Corrected(corrects, card) : null,
            Rarity = block.Optional("rarity")?.Member<Rarities>() ?? Rarities.Common,
            Foil = block.Optional("foil") is { } foil ? ReadFoil(foil) : null,
            IsFullArt = block.Has("fullart"),
            Tags =
            [
                .. card.Tags.Union(
                    block
                        .All("tag")
                        .Select(tag => KnownTags.Contains(tag.Text) ? tag.Text : throw tag.Source.Mistake($"unknown tag '{tag.Text}'"))
                ),
            ],
            Teams = [.. card.Teams.Union(block.All("team").Select(team => team.Member<VexlingTeams>()))],
        };
        // Only a creature is asked for its piece line, so on another card the line stays unread
        // and RejectUnread reports it.
        if (card is CreatureCard creature && block.Optional("piece") is { } piece)
        {
            // Pieces count from 1 up to and including PieceCount.
            if (piece.Number() < 1 || piece.Number() > creature.PieceCount)
                throw piece.Source.Mistake($"{card.Name} has no piece {piece.Text}");
            // A reprint that names a piece loses the link to its original that Reprint set.
            return creature with { Piece = piece.Number(), OriginalId = null };
        }

        return card;
    }

    /// <summary>The earlier printing of the same card that this one replaces, named by its set code and number.</summary>
    private Guid Corrected(Field corrects, Card card)
    {
        if (corrects.Words is not [var code, var number])
            throw corrects.Source.Mistake("a correction names the set code and number of the printing it replaces");

        // The text must be built just as for the card's own id, or the lookup finds nothing. The
        // number is parsed first, so "AB 007" looks up card/AB/7.
        var id = StableId.Of($"card/{code}/{corrects.Number(number)}");
        // Comparing names catches a mistyped number that belongs to another card. The card being
        // read is not registered yet, so it cannot be found as its own predecessor.
        return byId.TryGetValue(id, out var withdrawn) && withdrawn.Name == card.Name
            ? id
            : throw corrects.Source.Mistake($"there is no earlier printing {code} {number} of {card.Name} to correct");
    }

    /// <summary>
    /// The first word is the mask and each word after it an effect; the pattern demands at least
    /// one effect.
    /// </summary>
    private static Foil ReadFoil(Field foil) =>
        foil.Words is [var mask, _, ..]
            ? new(foil.Member<FoilMasks>(mask), [.. foil.Words.Skip(1).Select(foil.Member<FoilEffects>)])
            : throw foil.Source.Mistake("a foil needs a mask and an effect");

    /// <summary>
    /// Family passes down the chain: if B comes from A and C from B, all three have family A. A
    /// creature that comes from a trainer card starts a family of its own, because the cast gives
    /// null. Abilities keep the order of their lines, whichever keywords they use.
    /// </summary>
    private CreatureCard Creature(Block block, CardSet owner, int number)
    {
        var stage = block.Optional("stage")?.Member<VexlingStage>() ?? VexlingStage.Basic;
        // These three stages never ask for a "from" line, so one given there is reported as
        // unread. Every other stage must have one.
        var earlier = stage is VexlingStage.Basic or VexlingStage.Tessil or VexlingStage.TAMSEL ? null : EarlierStage(block["from"], stage);
        return new()
        {
            Name = block.Name,
            Set = owner,
            Number = number,
            Source = block.Source,
            Type = block["type"].EnergyType(),
            HitPoints = block["hp"].Number(),
            Stage = stage,
            EvolvesFrom = earlier?.Name,
            Family = (earlier as CreatureCard)?.Family ?? block.Name,
            Weakness = block.Optional("weakness")?.EnergyType(),
            Resistance = block.Optional("resistance")?.EnergyType(),
            RetreatCost = block["retreat"].Number(),
            Art = block["art"].Text,
            Note = block.Optional("note")?.Text ?? "",
            Abilities =
            [
                .. block
                    .All("trait", "body", "power", "ability", "attack")
                    .Select(line => AbilityReader.Read(line, block.Name, line.Member<AbilityKind>(line.Key))),
            ],
        };
    }

    private Card EarlierStage(Field from, VexlingStage stage)
    {
        var earlier = firstPrintings.GetValueOrDefault(from.Text) ?? throw from.Source.Mistake($"the earlier stage {from.Text} is missing");
        // Stages not listed accept any creature as the earlier card.
        var fits = stage switch
        {
            VexlingStage.Restored => earlier is TrainerCard
                && earlier.Name.Contains(CardNaming.FossilWord, StringComparison.OrdinalIgnoreCase),
            VexlingStage.Stage1 => earlier is CreatureCard { Stage: VexlingStage.Basic or VexlingStage.Restored },
            VexlingStage.Stage2 => earlier is CreatureCard { Stage: VexlingStage.Stage1 },
            _ => earlier is CreatureCard,
        };
        return fits ? earlier : throw from.Source.Mistake($"a {stage} creature cannot come from {from.Text}");
    }

    private static TrainerCard Trainer(Block block, CardSet owner, int number)
    {
        var kind = block["kind"].Member<TrainerTypes>();
        // The kind decides which line holds the text. Only that key is asked for, so an "effect"
        // line on a trainer that needs "attack" is rejected as unread.
        var (key, abilityKind) = kind switch
        {
            TrainerTypes.SoldravinPettrok => ("attack", AbilityKind.Attack),
            TrainerTypes.Stadium => ("effect", AbilityKind.Stadium),
            TrainerTypes.VexlingTool or TrainerTypes.VexlingToolF => ("effect", AbilityKind.Attached),
            _ => ("effect", AbilityKind.Play),
        };
        return new()
        {
            Name = block.Name,
            Set = owner,
            Number = number,
            Source = block.Source,
            Kind = kind,
            Art = block["art"].Text,
            Abilities = [AbilityReader.Read(block[key], block.Name, abilityKind)],
        };
    }

    /// <summary>
    /// Each word of "provides" is one option and each letter in it one energy: two words of one
    /// letter give two options, one word of two letters gives a single option of two energies.
    /// </summary>
    private static EnergyCard Energy(Block block, CardSet owner, int number) =>
        new()
        {
            Name = block.Name,
            Set = owner,
            Number = number,
            Source = block.Source,
            Provides = block["provides"].Words is [_, ..] options
                ? [.. options.Select(block["provides"].EnergyLetters)]
                : throw block["provides"].Source.Mistake("an energy must provide something"),
            IsSpecial = block.Has("special"),
            Abilities = [.. block.All("effect").Select(line => AbilityReader.Read(line, block.Name, AbilityKind.Attached))],
        };

    private Card Reprint(Block block, CardSet owner, int number)
    {
        var original =
            firstPrintings.GetValueOrDefault(block.Name) ?? throw block.Source.Mistake($"there is no card named {block.Name} to reprint");
        // The link leads to the first printing, even when other reprints came in between.
        return original with { Set = owner, Number = number, Source = block.Source, OriginalId = original.Id };
    }
}
