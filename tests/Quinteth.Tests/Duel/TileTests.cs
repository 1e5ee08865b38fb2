using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Testing;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Duel;

public sealed class TileTests
{
    [Fact]
    public void Every_card_fits_its_tiles_and_drawing_one_uses_up_no_chance()
    {
        using var duel = new DuelFixture();
        duel.Host.Random.Script(0);
        var faults = new List<string>();
        foreach (var card in CardDatabase.Instance.FullCardList.Where(card => card.Type != CardType.Mark))
        {
            duel.Player.Give(card.Id);
            ID? inPlay = card.Type == CardType.Spell ? null : duel.Player.Put(Get(card.Id).With(Disarm)).Id;
            faults.AddRange(duel.Host.LayoutFaults());
            duel.Player.EmptyHand();
            if (inPlay is not null)
            {
                duel.Player.Remove(inPlay);
            }
        }

        Assert.Empty(faults.Distinct());
        Assert.Equal(1, duel.Host.Random.Unused);

        static void Disarm(Card card) => (card.PlayRemoveAbility, card.DeathTriggerAbility) = (null, null);
    }

    [Fact]
    public void A_creature_has_room_for_any_ability_and_for_large_numbers()
    {
        using var duel = new DuelFixture();
        var skills = typeof(ActivatedAbility).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ActivatedAbility)) && type.IsSealed);
        foreach (var skill in skills)
        {
            var giant = duel.Player.Put(Creature(-188, 488, (ActivatedAbility)Activator.CreateInstance(skill)!)
                .With(card => card.SkillCost = 9));
            Assert.Empty(duel.Host.LayoutFaults());
            duel.Player.Remove(giant);
        }
    }

    [Theory]
    [InlineData("5f0")]
    [InlineData("5f7")]
    public void An_enchanted_permanent_shows_it_without_arriving_again(string id)
    {
        using var duel = new DuelFixture();
        var target = duel.Player.Put(Get(id).With(card => card.PlayRemoveAbility = new TowerPlayRemoveAbility()));

        duel.Player.Cast(Spell(new Enchant()), target);

        Assert.Contains(duel.WidgetOf(target).Descendants(),
            node => node is Image { IsActiveInScene: true, Sprite.Name: "Immaterial" });
        Assert.Empty(duel.TextsOn(target));
        Assert.Equal(1, duel.Player[Element.Fire]);
    }

    [Fact]
    public void The_centre_line_tells_what_the_opponent_did()
    {
        using var duel = new DuelFixture();
        var newt = duel.Player.Put("5f3");
        duel.EndTurn();

        duel.Opponent.Play(Get("5i7"));
        Assert.True(duel.Host.Shows("Played Reef Crab"));
        duel.Opponent.Cast("5ig", newt);
        Assert.True(duel.Host.Shows("Cast Icicle on your Slag Newt"));
        duel.Opponent.Cast("5ig", duel.Player.Id);
        Assert.True(duel.Host.Shows("Cast Icicle on you"));
    }
}
