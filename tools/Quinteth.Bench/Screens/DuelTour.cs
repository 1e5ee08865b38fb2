/*
 * Pictures the course of a duel, from the coin toss to a crowded board. Opening loads the real
 * battlefield scene against a picked opponent, while the next three parts each start from their
 * own copy of the position that MidGame sets up, so what one part changes does not reach another.
 * Crowded takes its position from FullBoard instead.
 */
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Screens;
using Quinteth.Screens.Launcher;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

internal sealed class DuelTour : ITour
{
    public void Walk(Camera camera)
    {
        Opening(camera);
        PlayersTurn(camera);
        OpponentsTurn(camera);
        CloakAndFlood(camera);
        Crowded(camera);
    }

    private static void Opening(Camera camera)
    {
        using var host = new HeadlessHost();
        host.EnterAsGuest();
        BattleVars.Shared.EnemyAiData = OpponentPicker.Pick(3);
        // The random source is scripted before the scene loads, so that the toss goes to the
        // player. The wait below depends on it, since it looks for the player's own turn to start.
        host.Random.Script(8);
        host.Load(SceneNames.Battlefield);
        host.Step(16);
        camera.Shoot(host, "duel-toss");
        host.RunUntil(() => host.Shows("Your turn has started!"), "the first turn");
        host.Step(8);
        camera.Shoot(host, "duel-toss-won");
    }

    private static void PlayersTurn(Camera camera)
    {
        using var duel = MidGame();
        var (host, lance) = (duel.Host, new ID(OwnerEnum.Player, FieldEnum.Hand, 0));
        host.Hover("Rime Giant");
        camera.Shoot(host, "duel-mid-game");
        duel.Click(lance);
        camera.Shoot(host, "duel-detail");
        host.Click("Select Target");
        // The pointer leaves the window, so the aiming state is pictured without anything under
        // it. Escape then drops the aim, and the next clicks start from the plain board.
        host.Send(new PointerLeft());
        camera.Shoot(host, "duel-aiming");
        host.Press(Key.Escape);
        // Fire falls from MidGame's 11 to 2, too little for Meteor Shower. The glow is refreshed
        // by hand, because the amount was set directly.
        duel.Player[Element.Fire] = 2;
        duel.Do(duel.Player.Manager.DisplayPlayableGlow);
        host.RunFor(1);
        host.Click("Meteor Shower");
        camera.Shoot(host, "duel-detail-unaffordable");

        // MidGame hands out six cards and these make eight, so ending the turn asks for a discard.
        duel.Player.Give("5f0");
        duel.Player.Give("5fc");
        host.Click("End Turn");
        camera.Shoot(host, "duel-discard");
    }

    private static void OpponentsTurn(Camera camera)
    {
        using var duel = MidGame();
        var host = duel.Host;
        // The animation speed is set and the opponent woken before Space is pressed, so both are
        // in place when the attacks start and the opponent comes to play.
        Preferences.SetFloat(PreferenceKeys.AnimSpeed, 1);
        duel.WakeOpponent();
        host.Press(Key.Space);
        host.Step(4);
        camera.Shoot(host, "duel-attack");
        host.RunUntil(() => host.TryFind<SceneObject>("Card played") is not null, "the opponent's first card");
        camera.Shoot(host, "duel-opponent-plays");
    }

    private static void CloakAndFlood(Camera camera)
    {
        using var duel = MidGame();
        var cloak = duel.Opponent.Put("5v2");
        camera.Shoot(duel.Host, "duel-cloak");
        // The cloak is taken away before the flood is set up, and the opponent's hand is drawn
        // again, so that the second picture shows the flood alone.
        duel.Opponent.Remove(cloak);
        duel.Opponent.Put("5if");
        duel.Do(duel.Opponent.Manager.DisplayHand);
        for (var i = 0; i < 4; i++)
        {
            duel.Opponent.Put("5i6");
        }

        camera.Shoot(duel.Host, "duel-flood");
    }

    private static void Crowded(Camera camera)
    {
        using var duel = FullBoard.Open();
        camera.Shoot(duel.Host, "duel-full-board");
    }

    /// <summary>
    /// Builds a busy position: cards in play and in hand on both sides, then one creature each with
    /// counters, then health, quanta and player counters. The opponent's maximum is raised to 150
    /// at creation, so the 112 health set later lies below it.
    /// </summary>
    private static DuelFixture MidGame()
    {
        var duel = new DuelFixture(Element.Fire, Element.Water, enemy => (enemy.opponentName, enemy.maxHp) = ("Aquarius", 150));
        var (player, opponent) = (duel.Player, duel.Opponent);
        Each("5f0 5f0 5f0 5f0 58o 58o 5gi 5fa 5f7 52s 5f4 58u", player.Put);
        Each("5i4 5i4 5i4 5i4 5i4 5jm 5ic 5ie 5id 5i9", opponent.Put);
        Each("5fb 5f3 7dm 5f0 58t 5ff", player.Give);
        Each("5i6 5ig 5i7 5id 5ii", opponent.Give);
        player.Put(TestCards.Get("5f2").With(dragon => dragon.Counters.Freeze = 2));
        opponent.Put(TestCards.Get("7gl").With(jelly => (jelly.Counters.Poison, jelly.passiveSkills.Momentum) = (2, true)));

        (player.Health, player[Element.Fire], player[Element.Earth], player[Element.Air]) = (78, 11, 3, 1);
        (opponent.Health, opponent[Element.Water], opponent[Element.Life]) = (112, 14, 2);
        player.AddCounter(PlayerCounters.Poison, 3);
        opponent.AddCounter(PlayerCounters.Sanctuary, 1);
        // The glow depends on the quanta, so it is refreshed only after they are set. The three
        // seconds afterwards let the board settle before a picture.
        duel.Do(player.Manager.DisplayPlayableGlow);
        duel.Host.RunFor(3);
        return duel;

        // Places the ids one by one from left to right, so a repeated id gives a further copy:
        // "5f0 5f0" places two. The returned Placed is dropped.
        static void Each(string ids, Func<string, Placed> place) => Array.ForEach(ids.Split(' '), id => place(id));
    }
}
