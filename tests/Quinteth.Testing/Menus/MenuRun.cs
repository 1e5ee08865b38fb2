using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Events;
using Quinteth.Net;
using Quinteth.Screens;
using Quinteth.Screens.CardLists;
using Quinteth.Screens.Splash;

namespace Quinteth.Testing.Menus;

public enum ServerState
{
    Up,

    /// <summary>Now and then it holds its answers back while the player clicks on.</summary>
    Slow,

    /// <summary>It goes down once the account has logged in.</summary>
    Down,
}

/// <summary>
/// An account's random clicks and keys over all the menus. It throws a <see cref="HostException"/> when the game logs an error,
/// has no way back to the dashboard, or makes or loses a card or a coin outside the rules.
/// </summary>
public sealed class MenuRun : IDisposable
{
    private const int ActionsInARound = 60;

    private static readonly string[] Junk = ["", " ", "x", "<sprite=99>", "5f0 5f0 zzz", "Ünï 𝔘\t\n", new('9', 3000)];

    /// <summary>The clicks with which the rounds begin, in turn: chance alone would seldom get this deep.</summary>
    private static readonly string[][] Openings =
    [
        ["Quests", "Claim Reward", "Claim Reward", "Claim Reward"], ["Oracle", "Consult the Oracle"], ["Redeem Code"],
        ["Bazaar", "Spark", "Yes"], ["Your Deck"], ["Your Deck", "Deck Code"], ["Arena"], ["Arena", "Modify Deck"],
        ["Quests", "Upgrade Cards"], ["Level 3"], ["Achievements"], ["Settings"], ["News"], ["Support"], ["Account"],
        ["Account", "Reset Progress"], ["Log Out"],
    ];

    /// <summary>What a lost player tries, the likeliest first.</summary>
    private static readonly string[] WaysBack =
    [
        "OK", "Take This Card", "Take the Gifts", "Continue", "Discard Changes", "Main Menu", "Start", "Play as Guest", "Back",
    ];

    private readonly TestServer _server = new(MenuAudit.Codes);
    private readonly HeldWeb _web = new();
    private readonly ServerState _state;
    private readonly Random _whim;
    private readonly HeadlessHost _host;
    private readonly MenuAudit _audit;

    public MenuRun(int seed, ServerState state)
    {
        (_state, _whim) = (state, new(seed));
        _host = _server.HostWithAccount(new() { Seed = seed, Web = _web }, profile =>
        {
            // The storage holds an upgraded card and a mark. The server refuses a card that the catalogue lacks.
            profile.SetInventory([.. Enumerable.Repeat("5f4", 9), "5f2", "7dk", "8po"]);
            profile.SetArenaTFifty(_whim.Next(3) > 0 ? profile.GetDeck() : []);
            (profile.currentQuestIndex, profile.savedDecks) = (_whim.Next(4, 8), ["Foxes:0u5f0085f4018po", "broken"]);
        });
        _host.FrameSeconds = 0.1f;
        _audit = new(_host, isServerReliable: state == ServerState.Up);
        SplashScreen.StoreFirstRunDefaults();
        _host.Await(ApiManager.Instance.GetGameNews);
        if (state == ServerState.Down)
        {
            _server.Stop();
        }

        _host.Load(SceneNames.Dashboard);
    }

    /// <summary>The scenes visited so far, and how often each has changed the player's cards or electrum.</summary>
    public IReadOnlyDictionary<string, int> Changes => _audit.Changes;

    /// <summary>Plays one round from each opening.</summary>
    public void PlayLap() => Array.ForEach(Openings, PlayRound);

    public void Dispose()
    {
        _web.IsHolding = false;
        _host.Dispose();
        _web.Dispose();
        _server.Dispose();
    }

    /// <summary>A new day with a fuller purse, a burst of random input, and the walk back to the dashboard.</summary>
    private void PlayRound(string[] opening)
    {
        var profile = PlayerData.Shared;
        (profile.electrum, profile.playerScore) = (profile.electrum + _whim.Next(3000), profile.playerScore + 200);
        profile.hasDefeatedLevel0 = profile.hasDefeatedLevel1 = profile.hasDefeatedLevel2 = true;
        profile.removedCardFromDeck = profile.hasBoughtCardBazaar = profile.hasSoldCardBazaar = true;
        _host.Now = _host.Now.AddDays(1);
        _host.Load(SceneNames.Dashboard);

        foreach (var caption in opening.Where(caption => Reachable(caption) is not null))
        {
            _audit.Watch(() => _host.Click(caption));
            Wait(caption == "Consult the Oracle" ? _whim.Next(6, 20) : 0.6f);
        }

        FillForm();
        for (var action = 0; action < ActionsInARound; action++)
        {
            HoldAnswers(_state == ServerState.Slow && action % 20 < 15);
            Act();
        }

        HoldAnswers(false);
        WalkBack();
    }

    private void HoldAnswers(bool isHolding) => (_web.IsHolding, _host.WaitsForAnswers) = (isHolding, !isHolding);

    private void Act()
    {
        var point = new Vector2(_whim.Next(1600), _whim.Next(900));
        switch (_whim.Next(100))
        {
            case var _ when _host.Scene == SceneNames.Battlefield && !DuelManager.Instance.gameOverVisual.isGameOver:
                EndDuel();
                break;
            case < 66:
                Click(AnyControl()?.ScreenBounds.Centre ?? point);
                break;
            case < 70:
                Click(point);
                break;
            case < 82:
                Send(new KeyPressed(Any(Enum.GetValues<Key>()), Shift: _whim.Next(4) == 0, Command: _whim.Next(2) == 0));
                break;
            case < 85:
                Send(new TextTyped(Any(Junk)));
                break;
            case < 88:
                Send(new PointerMoved(point), new WheelTurned(_whim.Next(-5, 6)));
                break;
            case < 90:
                Send(new PointerPressed(point), new PointerMoved(point / 2), new PointerReleased(point / 2));
                break;
            case < 95:
                FillForm();
                break;
            default:
                Wait(_whim.Next(3) == 0 ? 20 : 1);
                break;
        }
    }

    /// <summary>The duel has random players of its own: here it only leads to the screens after it.</summary>
    private void EndDuel()
    {
        _audit.Watch(() => _host.RunUntil(() => DuelManager.Instance.IsUnderWay, "the duel to begin"));
        if (_whim.Next(4) == 0)
        {
            _audit.Watch(() => _host.Click("Surrender"));
            _audit.Watch(() => _host.Click("Yes"));
        }
        else
        {
            var winner = _whim.Next(4) > 0 ? OwnerEnum.Player : OwnerEnum.Opponent;
            _audit.Watch(() => _host.Runtime.Call(() => EventBus.Raise(new GameEndEvent(winner))));
        }
    }

    /// <summary>A list's many items together count as a few buttons, or nothing else would be clicked.</summary>
    private SceneObject? AnyControl()
    {
        // Logging out has the last round of a lap, so that the others keep the account and its screens.
        var controls = _host.Visible
            .Where(node => node is ({ InvitesClicks: true } or InputField) and not Button { Caption: "Log Out" })
            .GroupBy(node => node.Parent)
            .SelectMany(siblings => siblings.Where(_host.CanReach).OrderBy(_ => _whim.Next()).Take(Weight(siblings.Key)))
            .ToList();
        return controls.Count > 0 ? Any(controls) : null;

        static int Weight(SceneObject? parent) => parent?.Parent is ScrollList ? 4 : parent is ElementBar ? 1 : int.MaxValue;
    }

    /// <summary>Some clicks are double, with the second half in the same frame or a few frames later.</summary>
    private void Click(Vector2 point)
    {
        InputEvent[] first = [new PointerPressed(point), new PointerReleased(point)];
        InputEvent[] second = [new PointerPressed(point, Clicks: 2), new PointerReleased(point)];
        var kind = _whim.Next(8);
        Send(kind == 0 ? [.. first, .. second] : first);
        if (kind == 1)
        {
            Wait(0.2f);
            Send(second);
        }
    }

    /// <summary>Types what the fields ask for, which chance would never hit upon, and presses Return.</summary>
    private void FillForm()
    {
        foreach (var field in _host.Visible.OfType<InputField>().Where(_host.CanReach).ToList())
        {
            var text = field.Name switch
            {
                "Username" => Any([TestServer.Username, TestServer.Username, $"Odile{_whim.Next(1000)}"]),
                "New username" => Any(["", "?", TestServer.Username]),
                "Code" => Any(["GIFT", "PICK", "NONE"]),
                "Type DELETE" => Any(["DELETE", "delete"]),
                "Legacy deck code" => string.Join(' ', Enumerable.Range(0, 70).Select(_ => Any(["5f4", "7dk", "61o", "8po"]))),
                var name => name.Contains("assword") ? TestServer.Password : null,
            };
            if (text is not null)
            {
                _audit.Watch(() => _host.Fill(field.Name, text));
            }
        }

        Send(new KeyPressed(Key.Return));
    }

    private void WalkBack()
    {
        for (var tries = 0; tries < 20; tries++)
        {
            Wait(0.6f);
            if (_host.Scene == SceneNames.Dashboard && Reachable("Log Out") is not null)
            {
                return;
            }

            var isLeaving = _host.Scene is SceneNames.SpinnerScene or SceneNames.Battlefield;
            var way = WaysBack.Select(Reachable).FirstOrDefault(button => button is not null)
                ?? (isLeaving ? Reachable("Yes") ?? Reachable("Surrender") : null)
                ?? (_host.Shows("Choose A Card:") ? Reachable(TestCards.Get("5id").CardName) : null);
            _audit.Watch(way is null ? () => _host.Press(Key.Escape) : () => _host.Click(way));
        }

        throw new HostException($"There is no way back from {_host.Scene}.");
    }

    private Button? Reachable(string caption) =>
        _host.TryFind<Button>(caption) is { Interactable: true } button && _host.CanReach(button) ? button : null;

    private void Send(params InputEvent[] events) => _audit.Watch(() => _host.Send(events));

    private void Wait(float seconds)
    {
        for (var left = seconds; left > 0; left -= _host.FrameSeconds)
        {
            Send();
        }
    }

    private T Any<T>(IReadOnlyList<T> choices) => choices[_whim.Next(choices.Count)];

    private sealed class HeldWeb() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        public volatile bool IsHolding;

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var response = await base.SendAsync(request, cancellationToken);
            while (IsHolding)
            {
                await Task.Delay(1, cancellationToken);
            }

            return response;
        }
    }
}
