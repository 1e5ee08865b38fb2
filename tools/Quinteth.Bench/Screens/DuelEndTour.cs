/*
 * Pictures the overlays of a duel and its endings. The first duel passes through Trimmings and is
 * then surrendered; two more are opened only to be won and lost. Open gives each a fresh fixture
 * with two cards played, and each is disposed before the next begins.
 */
using Quinteth.Core;
using Quinteth.Events;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

/// <summary>What lies over the board: tooltip, effects and log, and the three ways in which a duel ends.</summary>
internal sealed class DuelEndTour : ITour
{
    public void Walk(Camera camera)
    {
        using (var duel = Open())
        {
            Trimmings(duel, camera);
            duel.Host.Click("Surrender");
            camera.Shoot(duel.Host, "duel-surrender-question");
            // The host's clock jumps ahead before the answer, so by that clock the surrender comes
            // 1 minute 35 seconds after the question.
            duel.Host.Now = duel.Host.Now.AddSeconds(95);
            duel.Host.Click("Yes");
            duel.Host.RunFor(1);
            camera.Shoot(duel.Host, "duel-surrender");
        }

        foreach (var (name, loser) in new[] { ("duel-won", OwnerEnum.Opponent), ("duel-lost", OwnerEnum.Player) })
        {
            using var duel = Open();
            // Health is set directly, and ending the turn lets the duel notice it. The picture is
            // named from the player's side, so an opponent at 0 gives "duel-won".
            duel[loser].Health = 0;
            duel.Host.Click("End Turn");
            duel.Host.RunUntil(() => duel.Host.Shows("Continue"), "the result");
            duel.Host.RunFor(1);
            camera.Shoot(duel.Host, name);
        }
    }

    private static DuelFixture Open()
    {
        var duel = new DuelFixture(Element.Fire, Element.Water);
        duel.Player.Play(TestCards.Get("5f0"));
        duel.Player.Play(TestCards.Get("5f1"));
        duel.Host.RunFor(3);
        return duel;
    }

    private static void Trimmings(DuelFixture duel, Camera camera)
    {
        // The dragon carries several counters and skills at once, so that its tooltip has a full
        // set to list.
        var dragon = duel.Opponent.Put(TestCards.Get("5f2").With(card =>
        {
            card.Counters = new() { Poison = 2, Freeze = 1, Delay = 1 };
            card.passiveSkills = new() { Momentum = true, Adrenaline = true };
        }));
        var spell = CardDatabase.Instance.GetRandomCardOfTypeWithElement(CardType.Spell, Element.Fire, false);
        // The same spell is logged twice: once aimed at a creature, with its id and card, and once
        // at the player, where there is no card to pass.
        duel.Raise(new AddSpellActivatedActionEvent(true, spell, dragon.Id, dragon.Card));
        duel.Raise(new AddSpellActivatedActionEvent(false, spell, duel.Player.Id, null));
        duel.Host.Hover(duel.WidgetOf(dragon));
        camera.Shoot(duel.Host, "duel-tooltip");

        Preferences.SetFloat(PreferenceKeys.AnimSpeed, 1);
        duel.Host.Hover("Action Log");
        // Putting a card in play and removing it at once starts its leaving effect, which is
        // pictured three steps later together with the played card.
        duel.Opponent.Remove(duel.Opponent.Put("5f1"));
        duel.Raise(new DisplayCardPlayedEvent(spell.cardImage, nameof(Element.Fire), spell.CardName));
        duel.Host.Step(3);
        camera.Shoot(duel.Host, "duel-effects");
        duel.Host.RunFor(1);

        duel.Host.Click("Action Log");
        camera.Shoot(duel.Host, "duel-log");
        // The log has to be closed, since Walk goes on to click Surrender on the board beneath it.
        duel.Host.Click("Close");
    }
}
