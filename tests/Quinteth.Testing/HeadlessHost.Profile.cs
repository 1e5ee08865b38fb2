using Quinteth.Core;

namespace Quinteth.Testing;

public sealed partial class HeadlessHost
{
    /// <summary>Puts the game where a new guest stands after choosing a starter deck, without visiting those screens.</summary>
    public PlayerData EnterAsGuest(Element mark = Element.Fire)
    {
        Preferences.SetInt(PreferenceKeys.HasKeysStored, 1);
        Preferences.SetInt(PreferenceKeys.QuickPlay, 1);
        Preferences.SetFloat(PreferenceKeys.AnimSpeed, 1);
        Preferences.SetFloat(PreferenceKeys.BGMVolume, 100);
        Preferences.SetFloat(PreferenceKeys.SFXVolume, 100);
        Preferences.SetInt(PreferenceKeys.IsGuest, 1);
        Preferences.SetInt(PreferenceKeys.IsTrainer, 0);

        var profile = PlayerData.Shared = new() { markElement = mark };
        profile.SetDeckCards(CardDatabase.Instance.GetStarterDeck(mark).DeckList);
        return profile;
    }
}
