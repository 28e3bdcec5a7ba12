using jux.playmat;

namespace Quib.Client.Tests.playmat;

/// <summary>The burn and poison tokens of a playmat card, as its template lays them out.</summary>
public sealed class ConditionTokenTests : ThemedFixture
{
    public ConditionTokenTests() => Managers.WithContentManagers();

    [Fact]
    public void Burn_and_poison_tokens_carry_symbols_of_their_own_and_lie_clear_of_the_energy_pips_at_the_foot()
    {
        var card = Templates.Load(PlaymatCardTemplates.Card)!.Instantiate().Spawn();
        var burn = card.FindChild("Face/Burn/Token")!;
        var poison = card.FindChild("Face/Poison/Token")!;
        string symbolOf(SceneObject token) => token.FindChild(PlaymatCardTemplates.SymbolName)!.GetComponent<SpriteWidget>()!.SpriteName!;
        Assert.Equal(Icons.Flame, symbolOf(burn));
        Assert.Equal(Icons.Drop, symbolOf(poison));

        // The first pip of the row along the foot hangs from its anchor; each token's disc and that pip's must not meet.
        var pip = card.FindChild("EnergyPips")!.Transform.Position;
        var pipReach = (PlaymatPipTemplates.PipPixels / 2f + 3f) / BoardPrint.PixelsPerUnit;
        foreach (var token in new[] { burn, poison })
        {
            var disc = token.FindChild("Rim")!;
            var middle = disc.Transform.Position;
            var reach = Ui.SizeOf(disc).X / 2f / BoardPrint.PixelsPerUnit;
            Assert.True(middle.Z - reach > pip.Z + pipReach, $"{token.Parent!.Name}'s token lies above the energy pips");
        }
        Assert.True(
            poison.FindChild("Rim")!.Transform.Position.X - burn.FindChild("Rim")!.Transform.Position.X
                > Ui.SizeOf(burn.FindChild("Rim")!).X / BoardPrint.PixelsPerUnit,
            "the two tokens stand apart"
        );
        TakeErrors();
    }

    [Fact]
    public void The_tokens_and_markers_lie_over_the_picture_where_they_hide_no_word_of_the_face_and_none_hides_another()
    {
        var card = Templates.Load(PlaymatCardTemplates.Card)!.Instantiate().Spawn();
        // Each mark's disc on the card lying flat: its middle across and up the card, and its reach, in the face's pixels.
        (Vector2 Middle, float Reach) disc(string path)
        {
            var rim = card.FindChild($"Face/{path}/Rim")!;
            var at = rim.Transform.Position * BoardPrint.PixelsPerUnit;
            return (new Vector2(at.X, at.Z), Ui.SizeOf(rim).X / 2f);
        }
        var marks = new Dictionary<string, (Vector2 Middle, float Reach)>
        {
            ["burn"] = disc("Burn/Token"),
            ["poison"] = disc("Poison/Token"),
            ["first marker"] = disc("StatusMarkers/StatusMarker1/Up"),
            ["second marker"] = disc("StatusMarkers/StatusMarker2/Down"),
            ["damage"] = disc("Damage/Token"),
        };
        // The face's border is as wide as a disc's rim: a disc may reach over it, but no further off the card.
        const float rim = 3f;
        var halfWidth = BoardPrint.CardWidth / 2f * BoardPrint.PixelsPerUnit;
        // The damage counter stands at the right, beside the tabs that ride the picture's foot at the left.
        foreach (var (name, (middle, reach)) in marks.Where(mark => mark.Key != "damage"))
        {
            Assert.True(middle.Y - reach >= PlaymatCardTemplates.PictureFoot - 0.5f, $"the {name} reaches down over the words of the face");
            Assert.True(middle.Y + reach <= PlaymatCardTemplates.PictureTop + 0.5f, $"the {name} reaches up over the card's name");
            Assert.True(MathF.Abs(middle.X) + reach <= halfWidth + rim + 0.5f, $"the {name} hangs off the card's side");
        }
        // Side by side, two discs may overlap by a rim, as coins laid in a row do, but no more.
        var pairs = marks.SelectMany(
            one => marks.Where(other => string.CompareOrdinal(one.Key, other.Key) < 0),
            (one, other) => (one, other)
        );
        foreach (var (one, other) in pairs)
            Assert.True(
                Vector2.Distance(one.Value.Middle, other.Value.Middle) >= one.Value.Reach + other.Value.Reach - rim - 0.5f,
                $"the {one.Key} and the {other.Key} cover each other"
            );
        TakeErrors();
    }

    [Fact]
    public void A_full_row_of_energy_pips_overhangs_both_sides_of_its_card_alike_and_by_less_than_half_a_pip()
    {
        var card = Templates.Load(PlaymatCardTemplates.Card)!.Instantiate().Spawn();
        var first = card.FindChild("EnergyPips")!.Transform.LocalPosition.X;
        var last = first + PlaymatPipTemplates.EnergyPipStep * (PlaymatPipTemplates.EnergyPipsInRow - 1);
        var radius = (PlaymatPipTemplates.PipPixels / 2f + 3f) / BoardPrint.PixelsPerUnit;

        var left = -BoardPrint.CardWidth / 2f - (first - radius);
        var right = last + radius - BoardPrint.CardWidth / 2f;

        Assert.Equal(left, right, 3);
        Assert.InRange(right, 0f, radius);
        Assert.InRange(PlaymatPipTemplates.EnergyPipStep, radius, 2f * radius);
        TakeErrors();
    }
}
