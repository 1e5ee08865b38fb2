/*
 * Checks the actions of a menu run by comparing the player's holdings before and after each. Watch
 * picks a rule by the scene in which the action starts, runs the action, and throws if the change
 * breaks the rule. The rules are closures: what they read outside the lambda dates from before the
 * action, what they read inside it from after. Holdings that pass are remembered, and CheckSignIn
 * compares a later sign-in with them.
 */
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Net;
using Quinteth.Screens;
using Quinteth.Screens.Oracle;
using Quinteth.Screens.Spin;
using static Quinteth.Testing.Menus.Holdings;

namespace Quinteth.Testing.Menus;

/// <summary>Holds every change of the player's cards and electrum against the rules of the screen on which it happened.</summary>
/// <param name="isServerReliable">Whether a login must bring back exactly what the account last had.</param>
internal sealed class MenuAudit(HeadlessHost host, bool isServerReliable)
{
    public const string Codes = """
        {
          "appInfo": { "isMaintenance": false, "minimumVersion": "1.0.0", "updateNote": "" },
          "news": [{ "id": 1, "title": "Old", "description": "Words" }, { "id": 2, "title": "New", "description": "More" }],
          "codes": [
            { "codeName": "GIFT", "cardRewards": "5f2 5f2", "electrumRewards": 41, "isSingleUse": true },
            { "codeName": "PICK", "cardRewards": "5f2 5id", "isCardSelect": true, "isSingleUse": true }
          ]
        }
        """;

    /// <summary>
    /// Entry i is the electrum paid when the quest index moves from i to i + 1.
    /// </summary>
    private static readonly int[] QuestRewards = [10, 20, 30, 35, 40, 150, 0];

    /// <summary>
    /// A code goes in when its reward is first accepted, so a second payout of it is refused.
    /// </summary>
    private readonly HashSet<string> _redeemed = [];
    private readonly Dictionary<string, Holdings> _accounts = [];
    private Holdings? _onDevice;

    /// <summary>How often each screen has changed the holdings.</summary>
    public Dictionary<string, int> Changes { get; } = [];

    /// <exception cref="HostException">The action has made or lost something outside the rules.</exception>
    public void Watch(Action action)
    {
        var (scene, profile) = (host.Scene, PlayerData.IsLoaded ? PlayerData.Shared : null);
        Changes.TryAdd(scene, 0);
        if (profile is null)
        {
            action();
            CheckSignIn();
            return;
        }

        // All of this must be read before the action, which can change the profile, the screen and
        // the login.
        var (before, isAllowed, wasTrainer) = (new Holdings(profile), RuleOf(scene, profile), ApiManager.IsTrainer);
        action();
        if (scene == SceneNames.LoginScreen)
        {
            CheckSignIn();
        }
        else if (scene == SceneNames.Dashboard && host.Scene == SceneNames.DeckSelector)
        {
            Require(new Holdings(PlayerData.Shared).Since(new(new())).IsNone, "A reset has left something behind.");
            Remember(PlayerData.Shared);
        }
        else
        {
            var change = new Holdings(profile).Since(before);
            Require(profile.electrum >= 0 && isAllowed(change), $"From {scene} to {host.Scene}, no rule gives {change}.");
            Changes[scene] += change.IsNone ? 0 : 1;
            // A trainer's holdings are not remembered. A starter deck is recorded only by the next
            // ordinary action on a later screen.
            if (!wasTrainer && scene != SceneNames.DeckSelector)
            {
                Remember(profile);
            }
        }
    }

    private static void Require(bool condition, string fault)
    {
        if (!condition)
        {
            throw new HostException(fault);
        }
    }

    private void Remember(PlayerData profile)
    {
        _onDevice = new(profile);
        if (ApiManager.HasAccount)
        {
            _accounts[profile.username] = _onDevice;
        }
    }

    private void CheckSignIn()
    {
        if (host.Scene != SceneNames.Dashboard || ApiManager.IsTrainer)
        {
            return;
        }

        var profile = PlayerData.Shared;
        // A guest is compared with what the device last had, an account with its own last holdings
        // if the server is reliable. With nothing remembered, the check passes.
        var kept = ApiManager.IsGuest ? _onDevice : isServerReliable ? _accounts.GetValueOrDefault(profile.username) : null;
        var change = kept is null ? null : new Holdings(profile).Since(kept);
        Require(change?.IsNone ?? true, $"Signing in again has brought {change}.");
    }

    /// <summary>Notes what the rule needs to know of the moment before an action.</summary>
    private Func<Change, bool> RuleOf(string scene, PlayerData profile)
    {
        // The battlefield rule multiplies the pay by the wins added since this count, so without a
        // new win the holdings must stay the same.
        var wins = profile.gamesWon;
        return scene switch
        {
            SceneNames.Dashboard => DashboardRule(profile),
            SceneNames.Oracle => OracleRule(),
            SceneNames.SpinnerScene => SpinRule(),
            SceneNames.Bazaar => change => change.IsNone || change.IsFairTrade,
            SceneNames.CardUpgrade => change => change.IsNone || change.IsFairUpgrade,
            SceneNames.Battlefield => change => change.Is((profile.gamesWon - wins) * WinPay()),
            SceneNames.DeckSelector => change => host.Scene == SceneNames.Dashboard
                ? change.Is(0, CardDatabase.Instance.GetStarterDeck(profile.markElement).DeckList.SerializeCard())
                : change.IsNone,
            _ => change => change.IsNone,
        };
    }

    private Func<Change, bool> DashboardRule(PlayerData profile)
    {
        var (quest, wasChoosingWeapon) = (profile.currentQuestIndex, IsChoosingWeapon());
        return change =>
        {
            if (host.Scene == SceneNames.Battlefield)
            {
                return change.Is(-BattleVars.Shared.EnemyAiData.costToPlay);
            }

            if (wasChoosingWeapon && !IsChoosingWeapon())
            {
                return CardDatabase.Instance.RareWeaponRewards.Any(weapon => change.Is(0, weapon));
            }

            // An unmoved quest index sums to 0, so this first test also accepts no change; from 4
            // to 6 it asks for 40 + 150 = 190. Add stands last, so that only a change that matches
            // the reward uses up the code.
            return change.Is(QuestRewards.Take(quest..profile.currentQuestIndex).Sum())
                || (change.Is(41, "5f2", "5f2") && _redeemed.Add("GIFT"))
                || ((change.Is(0, "5f2") || change.Is(0, "5id")) && _redeemed.Add("PICK"));
        };

        static bool IsChoosingWeapon() => Preferences.GetFloat(PreferenceKeys.ShouldShowRareCard) == 1;
    }

    private Func<Change, bool> OracleRule()
    {
        var oracle = host.Component<OracleSpinManager>();
        var (card, isDeclining) = (oracle.cardDisplay.Card, oracle.question.Node.Active);
        // The card is paid only by the action that leaves the scene. The electrum must then equal
        // the number in the label, and text that is no number fails the rule.
        return change => card is null || isDeclining || host.Scene == SceneNames.Oracle
            ? change.IsNone
            : int.TryParse(oracle.electrumReward.Text, out var electrum) && change.Is(electrum, card.Id);
    }

    /// <summary>A win gives back the entry cost and pays its bonus at once, before the spins.</summary>
    private static int WinPay()
    {
        var duel = BattleVars.Shared;
        // With an entry cost of 5 and a bonus of 10, a win pays 15, or 25 with mastery.
        return duel.EnemyAiData.costToPlay + (SpinManager.GetBonusGain() * (duel.ElementalMastery ? 2 : 1));
    }

    private Func<Change, bool> SpinRule()
    {
        var spin = host.Component<SpinManager>();
        // Noted before the action, since the cards gained may not outnumber the spins used. Two
        // cards must come with exactly 10 electrum; which cards they are is left open.
        var spinsLeft = int.Parse(spin.spinCount.Text);

        // A winning spin pays its card and electrum as it starts, before the reels show it, and leaving pays nothing more.
        return change => change.Gained.Count <= spinsLeft - int.Parse(spin.spinCount.Text)
            && change.Is(5 * change.Gained.Count, change.Gained);
    }
}
