/*
 * Runs the settings kept with an account against a live local server. They travel in two ways: one
 * at a time through GameAccountSettings, or as a whole map through the tutorial flags and
 * KeshServerSettingStorage. The constructor signs a device in, registers its account and then
 * hands the session to the message centre; the tests add the managers they need on top. The server
 * works on its own threads, so results are waited for with PumpUntil. Where the order of answers
 * matters, a test takes them out of the queue and dispatches them by hand, checking the local
 * value after each.
 */
using fhw.core.keshServer;
using fhw.core.settings.cloudPrefs;
using fhw.core.settings.cloudPrefs.collections;
using fhw.core.settings.serverSettings;
using fhw.core.settings.serverSettings.definitions;
using fhw.core.settings.serverSettings.storage;
using fhw.core.settings.session;
using Quib.LocalServer.Accounts;

namespace Quib.Client.Tests.app.settings;

public sealed class ServerStoredSettingsTests : ServerFixture
{
    private readonly SerializableAccount account;

    public ServerStoredSettingsTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        var center = Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<JuxPrefFormatter>();
        // The account source is built on the message centre, so the centre has to be added before
        // it.
        Managers.AddComponent<AccountProvider>().SetSource(new KeshAccountSource(AccountProvider.Find(), center));
        Step();

        var session = Authenticated("device-1");
        // The tests keep this very object: announcements from the server change its attributes in
        // place, so a test can wait on it to see that a store has been answered.
        account = session.Authentication!.Success!.Account;
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(
                new UserModel
                {
                    Account = account,
                    ServerSessionInfo = new() { AccountID = account.AccountID },
                }
            );
        // The centre gets the session last, when both sign-in answers have been awaited and the
        // user model is in place.
        center.Initialize(session);
    }

    /// <summary>
    /// Opens a new connection and signs it in, leaving the answer in the session so that callers
    /// can read the account from it. The same device id leads to the same account each time, and
    /// another id to another account; the tests on returning and switching accounts rest on this.
    /// </summary>
    private KeshSession Authenticated(string deviceId)
    {
        var session = Connect();
        session.Write(new RequestMap(AccountWire.AuthenticateDeviceID, (AccountWire.Keys.DeviceID, deviceId)));
        session.Authentication = new(Await<AuthenticationSuccessful>(session));
        session.Write(SessionProvider.GenerateSimpleMessage(SessionWire.RequestLogin));
        Await<RequestedAuthType>(session);
        return session;
    }

    // Read inside a change of the server's, since its handlers use the same store on their own thread meanwhile.
    private Dictionary<int, int> Stored =>
        Server.Change(() => Server.Service<AccountBook>().SettingsOf(Guid.Parse(account.AccountID.ToString())));

    /// <summary>
    /// Counts over the whole server log of the test, so stores made only as preparation have to be
    /// added to the expected number.
    /// </summary>
    private int Count(string request) => Server.Log.Requests.Count(incoming => incoming.Name == request);

    private MessageCenterBehaviour Center => Managers.GetComponent<MessageCenterBehaviour>()!;

    /// <summary>Keeps the next announcements of the account's properties from the game until this many have come, and gives them.</summary>
    private AccountPropertiesUpdated[] HeldAnswers(int count)
    {
        // With the queue suspended the centre leaves the messages in the session, where the loop
        // below can take them. Messages of other types that it meets are dropped.
        Center.SuspendQueue();
        var answers = new List<AccountPropertiesUpdated>();
        PumpUntil(() =>
        {
            while (Center.Session.GetNextMessage(out var message))
            {
                if (message is AccountPropertiesUpdated answer)
                    answers.Add(answer);
            }
            // The list only grows and the comparison is exact, so if more answers than asked for
            // come in one go the wait can never end well. Callers must know how many stores are
            // still unanswered.
            return answers.Count == count;
        });
        Center.ResumeQueue();
        return [.. answers];
    }

    /// <summary>
    /// Builds news as the server would send it to this account, holding just the attributes that
    /// the caller fills in. The overload without a parameter does something else: it reads the
    /// client's present map.
    /// </summary>
    private AccountPropertiesUpdated Announced(Action<MutableAttributes> fill)
    {
        var attributes = new MutableAttributes();
        fill(attributes);
        return new() { AccountID = account.AccountID, Attributes = attributes };
    }

    [Fact]
    public void The_tutorial_flags_list_every_kind_and_are_sent_to_the_server_together()
    {
        var flags = Managers.AddComponent<NUXAccountSettingsManager>();
        Step();
        Assert.Equal(Enum.GetValues<NUX>().Length, flags.Settings.Count);
        // The new account has no value for this kind, and the list shows that as -1 instead of
        // leaving the kind out.
        Assert.Equal(-1, flags.Settings[(int)NUX.Booster]);

        flags.UpdateNUXAccountSettings((int)NUX.Booster, 1);
        flags.UpdateNUXAccountSettings((int)NUX.Tokens, 1);
        // This key is none of the NUX kinds, so the list must not take it in.
        flags.UpdateNUXAccountSettings(GameAccountSettings.FunnelStateKey, 3);
        flags.SaveUserAccountSettings();

        // The updates alone need not have reached the server; the save sends them in one request,
        // which is why the count below is 1 for two changed flags.
        PumpUntil(() => Stored.GetValueOrDefault((int)NUX.Booster) == 1);
        Assert.Equal((1, 1), (Stored[(int)NUX.Tokens], Count(RequestWire.SetAccountSettings)));
        Assert.False(flags.Settings.ContainsKey(GameAccountSettings.FunnelStateKey));
    }

    [Fact]
    public void A_local_change_is_sent_and_a_change_by_the_server_is_not_echoed()
    {
        var settings = GameAccountSettings.Instance;
        var booster = settings[(int)NUX.Booster];
        booster.SetValue(1);
        var tutorial = Managers.AddComponent<NUXManager>();
        Managers.AddComponent<NUXAccountSettingsManager>();
        // The reset comes back as a change made by the server, so the booster's local value turns
        // to 0 only after some pumping.
        settings.ResetNUXSettings();
        Assert.True(tutorial.NUXIsReset);
        PumpUntil(() => booster.Value == 0);

        settings[GameAccountSettings.FunnelStateKey].SetValue(5);
        PumpUntil(() => Stored.GetValueOrDefault(95) == 5);
        // The two are the booster's 1 and the funnel state's 5. The booster's return to 0 came
        // from the server and must not add a third.
        Assert.Equal(2, Count(AccountWire.SetClientSetting));

        // The next sign-in brings the changed setting back with the account.
        var again = Authenticated("device-1").Authentication!.Success!.Account;
        Assert.Equal(5, again.Attributes.GetAttribute(GameAttributes.AccountSettings).Value![95]);
    }

    public static TheoryData<string, bool> LateAnswers =>
        new()
        {
            // the stores in order, as key=value; whether news of another attribute comes before each answer
            { "109=260 109=270", false },
            { "109=260 110=3", false },
            { "109=260 110=3 109=270", true },
        };

    /// <summary>
    /// While stores are unanswered, an answer may show an older state than the local one. In the
    /// first row the answer to 109=260 arrives when the local value is already 270; taking it over
    /// would make the setting jump back to 260 until the second answer came.
    /// </summary>
    [Theory]
    [MemberData(nameof(LateAnswers))]
    public void An_answer_to_an_earlier_store_leaves_a_later_local_value_alone(string stores, bool otherNewsFirst)
    {
        var settings = GameAccountSettings.Instance;
        // "109=260 110=3 109=270" becomes the pairs (109, 260), (110, 3) and (109, 270).
        var made = stores.Split(' ').Select(store => store.Split('=').Select(int.Parse).ToArray()).ToArray();
        // Grouping keeps the order of the stores, so the last of each group is the value that must
        // win: 109 gives 270 and 110 gives 3.
        var latest = made.GroupBy(store => store[0]).ToDictionary(key => key.Key, key => key.Last()[1]);
        // The account holds each setting already, so that an answer has an older value to show.
        foreach (var key in latest.Keys)
            settings[key].SetValue(1);
        PumpUntil(() =>
            latest.Keys.All(key => account.Attributes.GetAttribute(GameAttributes.AccountSettings).Value?.GetValueOrDefault(key) == 1)
        );

        // Nothing is pumped between these stores, so they are all under way before the first
        // answer is handled.
        foreach (var store in made)
            settings[store[0]].SetValue(store[1]);

        foreach (var answer in HeldAnswers(made.Length))
        {
            // This news carries no account settings. If it were counted as the answer to a store,
            // the real answer after it would be taken for a later one and its old value let in.
            if (otherNewsFirst)
                Center.DispatchOfflineMessage(Announced(attributes => attributes.SetAttribute(GameAttributes.EulaVersion, 1)));
            Center.DispatchOfflineMessage(answer);
            Assert.Equal(latest, latest.ToDictionary(pair => pair.Key, pair => settings[pair.Key].Value));
        }
        Assert.Equal(latest, latest.ToDictionary(pair => pair.Key, pair => Stored[pair.Key]));
        // The preparing stores count too: the third row has 2 keys set to 1 and then 3 stores,
        // which makes 5.
        Assert.Equal(latest.Count + made.Length, Count(AccountWire.SetClientSetting));
    }

    [Theory]
    [InlineData(250)] // the server holds a value of its own
    [InlineData(0)] // the server refused the store and kept what it had
    public void The_answer_to_the_last_store_sets_what_the_server_holds(int held)
    {
        var total = GameAccountSettings.Instance[GameAccountSettings.LastKnownSeasonPointTotalKey];
        total.SetValue(260);
        total.SetValue(270);
        var answers = HeldAnswers(2);

        // One store is still unanswered here, so the 260 in this answer must not replace the local
        // 270.
        Center.DispatchOfflineMessage(answers[0]);
        Assert.Equal(270, total.Value);
        // Takes the real second answer's map and changes only this setting, so the message differs
        // from a true answer in nothing but the held value. The real one is never dispatched.
        var settings = new Dictionary<int, int>(answers[1].Attributes.GetAttribute(GameAttributes.AccountSettings).Value!)
        {
            [total.Key] = held,
        };
        // No store is open after this answer, so its value is taken even though it differs from
        // the local 270. Taking it must not send a store of its own, hence the count of 2.
        Center.DispatchOfflineMessage(Announced(attributes => attributes.SetAttribute(GameAttributes.AccountSettings, settings)));
        Assert.Equal(held, total.Value);
        Assert.Equal(2, Count(AccountWire.SetClientSetting));
    }

    /// <summary>
    /// The map as the client's account shows it, in contrast to Stored, which asks the server. A
    /// test waits on this one when the client must have seen the answer.
    /// </summary>
    private Dictionary<int, int> Announced() => AccountProvider.Find().Account.GetOne<ServerSettingsData>().GetAll();

    /// <summary>
    /// A whole map is built from what the client knows, and the account still shows 260 while the
    /// store of 270 is unanswered. A map sent with that 260 would undo the other store on the
    /// server.
    /// </summary>
    [Theory]
    [InlineData(true)] // the account's setting is stored first, then a server setting's whole map
    [InlineData(false)] // the whole map first
    public void A_store_of_the_whole_map_and_a_store_of_one_setting_keep_each_others_values(bool oneSettingFirst)
    {
        Managers.AddComponent<KeshServerSettingStorage>();
        var total = GameAccountSettings.Instance[GameAccountSettings.LastKnownSeasonPointTotalKey];
        total.SetValue(260);
        PumpUntil(() => Announced().GetValueOrDefault(total.Key) == 260);

        var flag = new BoolServerSettingDefinition(500, false);
        // Suspended before the first store, so that neither answer is handled while the other
        // store is being made.
        Center.SuspendQueue();
        ISaveSettingRequest save;
        if (oneSettingFirst)
        {
            total.SetValue(270);
            save = flag.Set(true);
        }
        else
        {
            save = flag.Set(true);
            // The map goes out in a later pass and not within Set. Without this wait the single
            // setting could overtake it and the row would test the other order again.
            PumpUntil(() => Count(RequestWire.SetAccountSettings) == 1);
            total.SetValue(270);
        }

        foreach (var answer in HeldAnswers(2))
        {
            Center.DispatchOfflineMessage(answer);
            Assert.Equal(270, total.Value);
        }
        PumpUntil(() => save.Completed);
        Assert.True(save.Success);
        // The server holds a true flag as 1.
        Assert.Equal((270, 1), (Stored[total.Key], Stored[flag.Key]));
    }

    [Fact]
    public void A_store_that_the_server_refuses_is_answered_and_the_setting_shows_what_the_server_holds()
    {
        var storage = Managers.AddComponent<KeshServerSettingStorage>();
        var total = GameAccountSettings.Instance[GameAccountSettings.LastKnownSeasonPointTotalKey];
        total.SetValue(260);
        PumpUntil(() => Announced().GetValueOrDefault(total.Key) == 260);
        // The account then holds as many settings as it may.
        var fill = storage.Save(
            new fhw.core.settings.serverSettings.save.SaveMany(
                Enumerable.Range(2000, 1000 - Stored.Count).Select(key => KeyValuePair.Create(key, 1))
            )
        );
        PumpUntil(() => fill.Completed);
        Assert.True(fill.Success);

        var arrival = GameAccountSettings.Instance[GameAccountSettings.FirstVersusArrivalSeenKey];
        arrival.SetValue(1);
        // The local value was 1 at once; the answer to the refused store shows no such key, and
        // the setting falls back to 0.
        PumpUntil(() => arrival.Value == 0);
        var refused = new BoolServerSettingDefinition(3000, false).Set(true);
        PumpUntil(() => refused.Completed);
        Assert.False(refused.Success);
        // The server refused two stores and logged two problems, but the client reports a single
        // error.
        Assert.Contains("did not save", Assert.Single(TakeErrors()).Message);
        var problems = Server.Log.TakeProblems();
        Assert.Equal(2, problems.Count);
        Assert.All(problems, problem => Assert.Contains("may hold 1000", problem));

        // Every store has had its answer, so the next one holds when its own answer comes.
        total.SetValue(270);
        PumpUntil(() => Stored[total.Key] == 270 && Announced()[total.Key] == 270);
        Assert.Equal((270, 1000, 0), (total.Value, Stored.Count, arrival.Value));
    }

    [Fact]
    public void Saves_of_one_frame_travel_together_and_a_delete_reaches_the_server()
    {
        Managers.AddComponent<KeshServerSettingStorage>();
        var flag = new BoolServerSettingDefinition(500, false);
        ISaveSettingRequest[] saves = [flag.Set(true), new FloatServerSettingDefinition(501, 0).Set(1f)];
        // Waiting for the second save alone is enough: both belong to one pass, so the first must
        // be complete as well.
        PumpUntil(() => saves[1].Completed);
        Assert.Equal((true, true, 1), (saves[0].Success, saves[1].Success, Count(RequestWire.SetAccountSettings)));

        var delete = flag.Delete();
        PumpUntil(() => delete.Completed);
        // The float 1 is stored as the integer with the same bits, 0x3F800000, which is
        // 1065353216. Deleting key 500 leaves key 501 in the map.
        Assert.Equal((true, false, 1065353216), (delete.Success, Stored.ContainsKey(500), Stored[501]));
    }

    [Fact]
    public void A_float_keeps_its_bits_and_a_translator_needs_a_live_storage()
    {
        var storage = Managers.AddComponent<KeshServerSettingStorage>();
        // Ordinary comparison would miss a loss here: -0 equals 0, and a NaN's payload does not
        // show. The test therefore compares bits, and the default of 1 is none of the three
        // values.
        float[] values = [-0f, float.PositiveInfinity, BitConverter.Int32BitsToSingle(0x7FC0_0123)];
        var definitions = values.Select((value, index) => new FloatServerSettingDefinition(510 + index, 1f)).ToArray();
        var saves = definitions.Zip(values, (definition, value) => definition.Set(value)).ToArray();
        PumpUntil(() => saves.All(save => save.Completed));
        Assert.Equal(values.Select(BitConverter.SingleToInt32Bits), definitions.Select(definition => Stored[definition.Key]));

        storage.DestroyNow();
        // The variable still refers to an object, but a destroyed component counts as null for the
        // translator.
        Assert.Throws<ArgumentNullException>(() => new ServerSettingTranslator<int>(storage, stored => stored, value => value));
    }

    [Theory]
    [InlineData(false, "device-1", 5)]
    [InlineData(false, "device-2", 0)]
    [InlineData(true, "device-1", 0)]
    public void A_session_setting_is_dropped_when_another_account_connects(bool resetOnDisconnect, string device, int kept)
    {
        var setting = new SessionSetting<int>(0, resetOnDisconnect: resetOnDisconnect);
        setting.Set(5);
        var center = SignedOut();
        // Holds in the row with resetOnDisconnect too: signing out alone does not yet change what
        // Get gives, and the value goes by the time the next session has connected.
        Assert.Equal(5, setting.Get());

        center.Initialize(Authenticated(device));
        Assert.Equal(kept, setting.Get());
    }

    [Fact]
    public void A_session_setting_is_dropped_when_another_account_signs_in_on_a_connected_session()
    {
        var setting = new SessionSetting<int>(0);
        setting.Set(5);
        var center = SignedOut();

        // As in the game, the session is granted first and learns its account from the sign-in's answer.
        center.Initialize(Connect());
        // The new session has no account yet, so there is nothing to tell that the account has
        // changed, and the value stays.
        Assert.Equal(5, setting.Get());
        var other = new SerializableAccount
        {
            AccountID = new(Guid.NewGuid()),
            Username = "Wren",
            Attributes = new(),
        };
        center.DispatchOfflineMessage(new AuthenticationSuccessful { Account = other });
        Step();
        // The message was dispatched by hand and the session itself knows no account, so the
        // setting must have learnt of the change from the message.
        Assert.Null(center.Session.Authentication?.Success);
        Assert.Equal(0, setting.Get());
    }

    /// <summary>
    /// Throws at the point where a pass applies its requests to the map, which makes the whole pass
    /// fail.
    /// </summary>
    private sealed class Unappliable : fhw.core.settings.serverSettings.save.SaveRequest
    {
        public override void ApplyTo(IDictionary<int, int> map) => throw new InvalidDataException("refused");
    }

    [Fact]
    public void A_pass_that_throws_fails_its_batch_and_the_next_batch_is_still_saved()
    {
        var storage = Managers.AddComponent<KeshServerSettingStorage>();
        var broken = storage.Save(new Unappliable());
        // Asked for before any frame has run, so it shares the batch with the broken request and
        // fails with it, though nothing is wrong with it.
        var alongside = storage.Save(502, 7);
        PumpUntil(() => alongside.Completed);
        Assert.Equal((true, false, false), (broken.Completed, broken.Success, alongside.Success));
        Assert.Contains("refused", Assert.Single(TakeErrors()).Message);

        var later = storage.Save(502, 8);
        PumpUntil(() => later.Completed);
        Assert.Equal((true, 8), (later.Success, Stored[502]));
    }

    [Fact]
    public void Reads_follow_the_account_provider_from_signed_out_to_signed_in_again()
    {
        var storage = Managers.AddComponent<KeshServerSettingStorage>();
        var provider = AccountProvider.Find();
        // A key that is not stored gives false when signed in; without an account the same read
        // throws instead of looking like a missing setting.
        Assert.False(storage.Get(int.MaxValue, out _));

        provider.Clear();
        Assert.Throws<InvalidOperationException>(() => storage.Get(int.MaxValue, out _));

        provider.Initialize(account);
        // The tuple is evaluated from left to right, so Get has filled the out variable before it
        // is read.
        Assert.Equal((false, 0), (storage.Get(int.MaxValue, out var value), value));
    }

    [Fact]
    public void A_download_that_cannot_be_read_costs_an_attempt_and_keeps_the_local_copy()
    {
        // Both sides use the name "seen" but different element types: the uploaded 4 cannot be
        // read as a Guid, so the download arrives and then fails to load.
        SetCloudData<int> sent = new("seen") { 4 };
        var unreadable = new SetCloudData<Guid>("seen");
        CloudPrefsProvider here = Managers.AddComponent<CloudPrefsProvider>(),
            there = Managers.AddComponent<CloudPrefsProvider>();
        here.RegisterCloudData(sent);
        there.RegisterCloudData(unreadable);
        // A folder of its own keeps the second provider from finding the local copy of the first.
        var folder = Directory.CreateDirectory(Path.Combine(Folders.Data, "elsewhere")).FullName;
        there.SetCloudPath(folder);
        var upload = here.StartRoutine(here.SetCloudPrefs());
        PumpUntil(() => upload.IsDone);
        var localCopy = Path.Combine(folder, $"cloud-{account.AccountID}.json");
        // Marks the local copy, so that a download which wrote its file before it had been read
        // would show.
        File.WriteAllText(localCopy, "older");

        var heard = new List<ErrorInfo>();
        var download = there.StartRoutine(there.GetCloudPrefs(heard.Add, maxAttempts: 2));
        PumpUntil(() => download.IsDone);
        // Each of the two attempts sends a request and reports to the callback, while the log gets
        // one error at the end.
        Assert.Equal((false, 2, 2), (there.CloudPrefsReceived, heard.Count, Count(SettingsWire.GetClientStorage)));
        Assert.Equal("older", File.ReadAllText(localCopy));
        Assert.Contains("2 attempts", Assert.Single(TakeErrors()).Message);
    }

    [Fact]
    public void Cloud_data_comes_back_without_a_local_copy_and_a_change_under_way_stays_dirty()
    {
        SetCloudData<int> sent = new("seen") { 4 },
            received = new("seen");
        CloudPrefsProvider here = Managers.AddComponent<CloudPrefsProvider>(),
            there = Managers.AddComponent<CloudPrefsProvider>();
        here.RegisterCloudData(sent);
        there.RegisterCloudData(received);
        there.SetCloudPath(Directory.CreateDirectory(Path.Combine(Folders.Data, "elsewhere")).FullName);

        var upload = here.StartRoutine(here.SetCloudPrefs());
        // The upload has already taken its content, so the 5 is not in it. The set must stay
        // dirty, or the 5 would never be sent.
        sent.Add(5);
        PumpUntil(() => upload.IsDone);
        there.StartRoutine(there.GetCloudPrefs(null, maxAttempts: 1));
        PumpUntil(() => there.CloudPrefsReceived);
        // Single also proves that the 5 did not travel, as it throws on a second element.
        Assert.Equal((4, true, false), (received.Single(), sent.CloudDataIsDirty, received.CloudDataIsDirty));
    }

    /// <summary>Signs the session out and waits until it has disconnected; returns the message centre, to connect it again.</summary>
    private MessageCenterBehaviour SignedOut()
    {
        var center = Managers.GetComponent<MessageCenterBehaviour>()!;
        var ended = false;
        // The listener is added before the logout, so that the event cannot be missed.
        center.AddListener<SessionProvider.Disconnected>(() => ended = true);
        center.Logout();
        PumpUntil(() => ended);
        return center;
    }
}
