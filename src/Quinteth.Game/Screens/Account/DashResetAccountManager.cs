/*
 * Replaces the player's progress with a new start after the exact word has been typed, then saves
 * and moves to the deck selector. A guest is reset locally, while others need fresh data from the
 * server, and without it nothing changes.
 */
using Quinteth.Net;
using Quinteth.Presentation.Popups;

namespace Quinteth.Screens.Account;

/// <summary>Wipes the player's progress, once the word for it has been typed.</summary>
public sealed class DashResetAccountManager : Component
{
    public required ErrorAnimated errorMessageManager;

    public async Task ConfirmResetText(InputField inputField)
    {
        if (ApiManager.IsTrainer)
        {
            return;
        }

        if (inputField.Text != "DELETE")
        {
            errorMessageManager.DisplayAnimatedError("Input text is not correct. Try Again.");
            return;
        }

        if (ApiManager.IsGuest)
        {
            PlayerData.Shared.ResetAccount();
        }
        else if (await TouchBlocker.While(ApiManager.Instance.ResetSaveData()) is { savedData: { } fresh })
        {
            (fresh.username, fresh.email) = (PlayerData.Shared.username, PlayerData.Shared.email);
            // The whole shared object is swapped, so the username and email have to be copied into
            // the new one first.
            PlayerData.Shared = fresh;
        }
        else
        {
            errorMessageManager.DisplayAnimatedError("The server did not answer. Nothing has been reset.");
            return;
        }

        PlayerData.SaveData();
        SceneTransitionManager.Instance.LoadScene(SceneNames.DeckSelector);
    }
}
