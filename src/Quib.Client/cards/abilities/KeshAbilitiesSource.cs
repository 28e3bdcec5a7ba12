/*
 * Holds the ability definitions in a versioned map, filled by one list from the server and then
 * edited by local events. Request records the wish, and requestIfNeeded sends it once the session
 * is ready, whether that is now or at the next Connected event. The reply goes through initialize,
 * which opens Data to readers; clear closes it again on a disconnect. AbilitiesProvider reads the
 * state, map and version from here.
 */
namespace fhw.core.abilities;

/// <summary>
/// Asks the server once for every ability definition, as checksummed data that the cache may answer, and follows the
/// local events that add, replace and remove definitions. A disconnect forgets them; the next session asks again.
/// </summary>
public sealed class KeshAbilitiesSource : VersionedModel, IAbilityData
{
    private readonly SessionProvider sessionProvider;
    private readonly IAbilityFactory factory;
    private readonly VersionedMap<AbilityID, AbilityComponent> abilities = [];
    /// <summary>
    /// Stays true through a disconnect, which is what makes the Connected listener ask again
    /// without a new Request.
    /// </summary>
    private bool requested;
    private bool requestPending;
    private bool initialized;

    public KeshAbilitiesSource(SessionProvider sessionProvider, IAbilityFactory factory)
    {
        if (!sessionProvider.StillExists())
            throw new ArgumentNullException(nameof(sessionProvider));
        ArgumentNullException.ThrowIfNull(factory);
        (this.sessionProvider, this.factory) = (sessionProvider, factory);
        sessionProvider.AddListener<SessionProvider.Disconnected>(clear);
        sessionProvider.AddListener<SessionProvider.Connected>(requestIfNeeded);
        sessionProvider.AddListener<AllAbilitiesFound>(initialize);
        sessionProvider.AddListener<AddAbilities>(change => put(change.Abilities));
        sessionProvider.AddListener<UpdateAbilities>(change => put(change.Abilities));
        sessionProvider.AddListener<DeleteAbilities>(delete);
    }

    /// <summary>
    /// Adds the map's own version, so that pollers notice a change to either the model or the map.
    /// </summary>
    public override ulong Version => base.Version + abilities.Version;

    public bool Initialized
    {
        get => initialized;
        private set => change(ref initialized, value);
    }

    public ReadOnlyVersionedMap<AbilityID, AbilityComponent> Data =>
        Initialized ? abilities.AsReadOnly : throw new InvalidOperationException("The abilities have not arrived yet.");

    public void Request()
    {
        requested = true;
        requestIfNeeded();
    }

    public AbilityComponent Create(AbilityID abilityID, ReadOnlyAttributes attributes) => factory.Create(abilityID, attributes);

    private void requestIfNeeded()
    {
        if (!requested || requestPending || Initialized || !sessionProvider.Initialized)
            return;

        // Set before the write: if the reply were handled within that call, setting it afterwards
        // would undo the reset in initialize.
        requestPending = true;
        sessionProvider.Write(new GetAllAbilitiesList());
    }

    private void initialize(AllAbilitiesFound found)
    {
        Dictionary<AbilityID, AbilityComponent> all = [];
        foreach (var pair in found.Abilities)
        {
            var ability = build(pair);
            if (!all.TryAdd(ability.AbilityID, ability))
                Log.Error($"The list of abilities repeats {ability.AbilityID}; the first is kept.");
        }
        // The map is filled before Initialized turns true, so whoever sees that state finds the
        // whole list in Data.
        abilities.Set(all);
        Initialized = true;
        requestPending = false;
    }

    private void put(AbilityData[] changed)
    {
        foreach (var pair in changed)
        {
            // Here the last entry wins, unlike in initialize: if one event carries the same
            // identifier twice, the second definition replaces the first. Entries put before the
            // list arrives stay unreadable, as Data still throws.
            var ability = build(pair);
            abilities[ability.AbilityID] = ability;
        }
        markDirty();
    }

    private void delete(DeleteAbilities change)
    {
        foreach (var id in change.Abilities)
            abilities.Remove(id);
        markDirty();
    }

    private AbilityComponent build(AbilityData pair) => Create(pair.AbilityID, new ReadOnlyAttributes(pair.Attributes));

    private void clear()
    {
        Initialized = false;
        // A request cut off by the disconnect would otherwise count as pending and block the one
        // for the next session.
        requestPending = false;
        abilities.Clear();
    }
}
