using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Screens.Splash;

namespace Quinteth.Testing;

public sealed partial class HeadlessHost
{
    /// <summary>The profile as it is stored on this device.</summary>
    public PlayerData LocalSave => PlayerData.FromJson(Preferences.GetString(PreferenceKeys.SaveData));

    /// <summary>A game with a new guest on a screen.</summary>
    /// <param name="prepare">Changes the profile before the screen opens.</param>
    public static HeadlessHost WithGuest(string scene, Action<PlayerData>? prepare = null, HostOptions? options = null)
    {
        var host = new HeadlessHost(options);
        var profile = host.EnterAsGuest();
        prepare?.Invoke(profile);
        host.Load(scene);
        return host;
    }

    /// <summary>
    /// The dashboard of an account whose login is behind the newest save, on a canned server that refuses its codes for that
    /// reason and whose token login brings the newest.
    /// </summary>
    /// <param name="newest">The profile saved on the other device, as JSON.</param>
    /// <param name="web">The canned server, to look at its requests; a new one if none is given.</param>
    public static HeadlessHost BehindTheNewestSave(string newest, CannedWeb? web = null)
    {
        web = (web ?? new())
            .Answer(Endpointbuilder.RedeemCode, """{"codeName":"SavedElsewhere","cardRewards":"","electrumRewards":0}""")
            .Answer(
                Endpointbuilder.UserTokenLogin,
                $$"""{"errorMessage":3,"accessToken":"a","token":"b","accountId":"1","savedData":{{newest}}}""");
        return WithGuest(SceneNames.Dashboard, _ => Preferences.SetInt(PreferenceKeys.IsGuest, 0), new() { Web = web });
    }

    /// <summary>Types a code into the dashboard's redemption panel and sends it.</summary>
    public void Redeem(string code)
    {
        Click("Redeem Code");
        Fill("Code", code);
        Click("Redeem");
    }

    /// <summary>Puts the game where a new guest stands after choosing a starter deck, without visiting those screens.</summary>
    public PlayerData EnterAsGuest(Element mark = Element.Fire)
    {
        SplashScreen.StoreFirstRunDefaults();
        Preferences.SetInt(PreferenceKeys.IsGuest, 1);
        Preferences.SetInt(PreferenceKeys.IsTrainer, 0);

        var profile = PlayerData.Shared = new() { markElement = mark };
        profile.SetDeckCards(CardDatabase.Instance.GetStarterDeck(mark).DeckList);
        return profile;
    }
}
