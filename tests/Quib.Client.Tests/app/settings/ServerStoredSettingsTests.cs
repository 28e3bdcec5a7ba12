using fhw.core.settings.cloudPrefs;
using fhw.core.settings.cloudPrefs.collections;
using fhw.core.settings.serverSettings.definitions;
using fhw.core.settings.serverSettings.storage;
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
        Managers.AddComponent<AccountProvider>().SetSource(new KeshAccountSource(AccountProvider.Find(), center));
        Step();

        var session = Connect();
        session.Write(new RequestMap(AccountWire.AuthenticateDeviceID, (AccountWire.Keys.DeviceID, "device-1")));
        session.Authentication = new(Await<AuthenticationSuccessful>(session));
        account = session.Authentication.Success!.Account;
        session.Write(SessionProvider.GenerateSimpleMessage(SessionWire.RequestLogin));
        Await<RequestedAuthType>(session);
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(
                new UserModel
                {
                    Account = account,
                    ServerSessionInfo = new() { AccountID = account.AccountID },
                }
            );
        center.Initialize(session);
    }

    private Dictionary<int, int> Stored => Server.Service<AccountBook>().SettingsOf(Guid.Parse(account.AccountID.ToString()));

    private int Count(string request) => Server.Log.Requests.Count(incoming => incoming.Name == request);

    [Fact]
    public void A_local_change_is_sent_and_a_change_by_the_server_is_not_echoed()
    {
        var settings = GameAccountSettings.Instance;
        var booster = settings[(int)NUX.Booster];
        booster.SetValue(1);
        settings.ResetNUXSettings();
        PumpUntil(() => booster.Value == 0);

        settings[GameAccountSettings.FunnelStateKey].SetValue(5);
        PumpUntil(() => Stored.GetValueOrDefault(95) == 5);
        Assert.Equal(2, Count(AccountWire.SetClientSetting));
    }

    [Fact]
    public void Saves_of_one_frame_travel_together_and_a_delete_reaches_the_server()
    {
        Managers.AddComponent<KeshServerSettingStorage>();
        var flag = new BoolServerSettingDefinition(500, false);
        ISaveSettingRequest[] saves = [flag.Set(true), new FloatServerSettingDefinition(501, 0).Set(1f)];
        PumpUntil(() => saves[1].Completed);
        Assert.Equal((true, true, 1), (saves[0].Success, saves[1].Success, Count(RequestWire.SetAccountSettings)));

        var delete = flag.Delete();
        PumpUntil(() => delete.Completed);
        Assert.Equal((true, false, 1065353216), (delete.Success, Stored.ContainsKey(500), Stored[501]));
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
        sent.Add(5);
        PumpUntil(() => upload.IsDone);
        there.StartRoutine(there.GetCloudPrefs(null, maxAttempts: 1));
        PumpUntil(() => there.CloudPrefsReceived);
        Assert.Equal((4, true, false), (received.Single(), sent.CloudDataIsDirty, received.CloudDataIsDirty));
    }
}
