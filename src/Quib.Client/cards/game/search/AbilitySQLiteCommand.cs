/*
 * Carries abilities between objects and SQLite rows. AddArguments binds values in the column order
 * of the description table, while ExecuteQuery expects title, game text, ability key, kind, sort
 * order, damage, one cost per entry of CostTypes, then the suffix. The statement's text comes from
 * the caller, so it has to keep these orders. For each row, the stored kind picks the class, and
 * the fields common to all abilities are filled in afterwards.
 */
using Kind = jux.cards.CardConstants.AbilityTypes;
using Result = fhw.core.sqlite.SQLite3.Result;

namespace jux.cards;

/// <summary>Writes the description rows of a card's abilities, and reads them back joined with their costs.</summary>
public sealed class AbilitySQLiteCommand(SQLiteConnection conn, string commandText) : SimpleSQLiteCommand(conn, commandText)
{
    private const int FirstCostColumn = 6;

    /// <summary>The energy types from <see cref="VexlingTypes.Colorless"/> on, one cost column each, in value order.</summary>
    public static readonly VexlingTypes[] CostTypes = [.. Enum.GetValues<VexlingTypes>().Where(type => type > VexlingTypes.NoColor)];

    /// <summary>
    /// With three cost types the costs would fill columns 6 to 8 and the suffix column 9. Static
    /// fields are set in the order they are written, so CostTypes has to stay above this line.
    /// </summary>
    private static readonly int suffixColumn = FirstCostColumn + CostTypes.Length;

    /// <summary>Binds the eight values of one description row.</summary>
    public void AddArguments(int key, int abilityKey, JuxAbilityDescription ability)
    {
        // Null for other abilities, which are then stored with damage 0 and an empty suffix.
        var attack = ability as Attack;
        AddArgument(key);
        AddArgument(ability.Title?.ID);
        AddArgument(ability.GameText?.ID);
        AddArgument(abilityKey);
        AddArgument((int)ability.AbilityType);
        AddArgument(ability.SortOrder ?? 0);
        AddArgument(attack?.Damage ?? 0);
        AddArgument(attack?.AmountOperator ?? "");
    }

    /// <summary>Rows of a kind that names no description are skipped.</summary>
    public Result ExecuteQuery(out List<JuxAbilityDescription> abilities, IReadOnlyDictionary<int, AbilityID> intToAbility)
    {
        var read = new List<JuxAbilityDescription>(3);
        var result = readRows(() =>
        {
            if (describe((Kind)integer(3)) is not { } ability)
                return;

            ability.Title = textAt(0);
            ability.GameText = textAt(1);
            // A key missing from the map throws here; skipped rows do not reach this lookup.
            ability.AbilityID = intToAbility[integer(2)];
            ability.SortOrder = integer(4);
            read.Add(ability);
        });
        abilities = read;
        return result;
    }

    private LocalizableText? textAt(int column) => SQLite3.ColumnString(stmt, column) is { } key ? new(key) : null;

    /// <summary>
    /// Both attack kinds come back as Attack. Costs of 0 are left out, so counts of 2, 0 and 1 give
    /// a dictionary of two entries.
    /// </summary>
    private JuxAbilityDescription? describe(Kind kind) =>
        kind switch
        {
            Kind.Attack or Kind.NonDamagingAttack => new Attack
            {
                AbilityType = Kind.Attack,
                Damage = integer(5),
                AmountOperator = text(suffixColumn),
                Cost = CostTypes
                    .Select((type, index) => (type, count: integer(FirstCostColumn + index)))
                    .Where(entry => entry.count != 0)
                    .ToDictionary(entry => entry.type, entry => entry.count),
            },
            Kind.ZamoAbility => new ZamoAbility { AbilityType = kind },
            Kind.ZamoPower => new ZamoPower { AbilityType = kind },
            Kind.ZamoBody => new ZamoBody { AbilityType = kind },
            Kind.SoldravinPettrok => new SoldravinPettrok { AbilityType = kind },
            Kind.EnergyAbility => new EnergyAbility { AbilityType = kind },
            Kind.StadiumAbility => new StadiumAbility { AbilityType = kind },
            Kind.TrainerAbility => new TrainerAbility { AbilityType = kind },
            Kind.DenrikTovash => new DenrikTovash { AbilityType = kind },
            _ => null,
        };
}
