using Quinteth.Core;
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
