using Quinteth.Core;
using Quinteth.Screens.Splash;

namespace Quinteth.Testing;

public sealed partial class HeadlessHost
{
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
