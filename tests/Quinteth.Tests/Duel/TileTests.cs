/*
 * Checks that card tiles have room for what they show, and that the board and the centre line tell
 * what happened. The layout tests put one card after another on the board, ask the host for layout
 * faults and clear up before the next card.
 */
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Testing;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Duel;

public sealed class TileTests : DuelTest
{
    [Fact]
    public void Every_card_fits_its_tiles_and_drawing_one_uses_up_no_chance()
    {
        // If drawing a tile took a random value, this one scripted number would no longer be
        // unused at the end.
        Host.Random.Script(0);
        var faults = new List<string>();
        foreach (var card in CardDatabase.Instance.FullCardList.Where(card => card.Type != CardType.Mark))
        {
            Player.Give(card.Id);
            // Spells have no place on the board, so null skips their removal below. Disarm takes
            // off abilities that could act as the card comes or goes.
            ID? inPlay = card.Type == CardType.Spell ? null : Player.Put(Get(card.Id).With(Disarm)).Id;
            faults.AddRange(Host.LayoutFaults());
            Player.EmptyHand();
            if (inPlay is not null)
            {
                Player.Remove(inPlay);
            }
        }

        Assert.Empty(faults.Distinct());
        Assert.Equal(1, Host.Random.Unused);

        // Without its merge a chimera would have no defence, and die as it arrives.
        static void Disarm(Card card) => (card.PlayRemoveAbility, card.DeathTriggerAbility, card.Def) =
            (null, null, card.Type == CardType.Creature ? Math.Max(card.Def, 1) : card.Def);
    }

    [Fact]
    public void A_creature_has_room_for_any_ability_and_for_large_numbers()
    {
        // Finds the abilities by reflection, so a new sealed one is covered without a change here,
        // provided it has a constructor without parameters.
        var skills = typeof(ActivatedAbility).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ActivatedAbility)) && type.IsSealed);
        foreach (var skill in skills)
        {
            var giant = Player.Put(Creature(-188, 488, (ActivatedAbility)Activator.CreateInstance(skill)!)
                .With(card => card.SkillCost = 9));
            Assert.Empty(Host.LayoutFaults());
            Player.Remove(giant);
        }
    }

    [Theory]
    [InlineData("5f0")]
    [InlineData("5f7")]
    public void An_enchanted_permanent_shows_it_without_arriving_again(string id)
    {
        var target = Player.Put(Get(id).With(card => card.PlayRemoveAbility = new TowerPlayRemoveAbility()));

        Player.Cast(Spell(new Enchant()), target);

        Assert.Contains(Duel.WidgetOf(target).Descendants(),
            node => node is Image { IsActiveInScene: true, Sprite.Name: "Immaterial" });
        // No count label, and still just the 1 fire of the first arrival: a card placed anew by
        // the enchantment would have brought a second.
        Assert.Empty(Duel.TextsOn(target));
        Assert.Equal(1, Player[Element.Fire]);
    }

    [Fact]
    public void The_centre_line_tells_what_the_opponent_did()
    {
        var newt = Player.Put("5f3");
        // Hands the turn to the opponent, whose plays the line is to report.
        Duel.EndTurn();

        Opponent.Play(Get("5i7"));
        Assert.True(Host.Shows("Played Reef Crab"));
        Opponent.Cast("5ig", newt);
        Assert.True(Host.Shows("Cast Icicle on your Slag Newt"));
        Opponent.Cast("5ig", Player.Id);
        Assert.True(Host.Shows("Cast Icicle on you"));
    }
}
