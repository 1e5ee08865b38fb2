/*
 * Drives the bazaar screen by clicks and checks the trades through the profile and the local save.
 * Most tests start from OpenFireShop, which sets the storage and the electrum and filters the shop
 * to Fire. A trade takes a click on a card and then an answer to a question, and the tests press
 * on both: double clicks, money that changes in between, and the option to skip the question.
 */
using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Screens.Bazaar;
using Quinteth.Testing;
using static Quinteth.Tests.CardScreens.CardScreenSteps;

namespace Quinteth.Tests.CardScreens;

public sealed class BazaarTests
{
    [Fact]
    public void A_purchase_is_charged_once_and_saved_at_once()
    {
        // The unknown id belongs to no card. It must survive the purchase and the save, while the
        // count on the screen speaks only of the Fox.
        using var host = OpenFireShop([Unknown], electrum: 200);
        host.ClickCard("Shop", Fox);
        Assert.True(host.Shows($"Are you sure you want to buy {CardOf(Fox).CardName}?"));
        // The second click falls after the trade is done and must not charge again.
        host.Click("Yes", times: 2);

        var left = 200 - CardOf(Fox).BuyPrice;
        var saved = host.LocalSave;
        Assert.Equal((left, true, false), (saved.electrum, saved.hasBoughtCardBazaar, saved.hasSoldCardBazaar));
        Assert.Equal([Unknown, Fox], host.LocalSave.GetInventory());
        Assert.True(host.Shows("( 1 )") && host.Shows($"{left}"));
        Assert.False(host.Shows("Are you sure"));
    }

    [Fact]
    public void A_sale_pays_for_one_copy_and_keeps_the_filter_even_Aether_as_the_first_choice()
    {
        using var host = OpenFireShop([Fox, .. AetherPillar.Times(3)], electrum: 0);
        host.Click(host.FindIn("Storage filter", "Aether"));
        host.ClickCard("Storage", AetherPillar);
        host.Click("Yes");

        Assert.Equal([AetherPillar, AetherPillar], host.Listed("Storage"));
        // The list shows what the filter lets through, but the save must still hold the Fox that
        // the filter hides.
        Assert.Equal([Fox, AetherPillar, AetherPillar], host.LocalSave.GetInventory());
        Assert.Equal(CardOf(AetherPillar).SellPrice, host.LocalSave.electrum);
        Assert.Equal((true, false), (host.LocalSave.hasSoldCardBazaar, host.LocalSave.hasBoughtCardBazaar));
    }

    [Fact]
    public void A_sale_at_the_top_of_the_purse_keeps_it_at_its_bound()
    {
        // One below the largest int, so adding a sale price without a bound would overflow to a
        // negative sum.
        using var host = OpenFireShop([Fox, Fox], electrum: int.MaxValue - 1);
        host.ClickCard("Storage", Fox);
        host.Click("Yes");
        Assert.Equal(ProfileBounds.MostOfACount, host.LocalSave.electrum);

        host.ClickCard("Storage", Fox);
        host.Click("Yes");
        // An empty inventory is stored as "X". The second sale still takes the card although the
        // purse is already full.
        Assert.Equal((ProfileBounds.MostOfACount, "X"), (host.LocalSave.electrum, host.LocalSave.inventoryCards));
        Assert.True(host.Shows($"{ProfileBounds.MostOfACount}"));
    }

    [Fact]
    public void The_price_is_tested_at_the_click_and_again_at_the_confirmation()
    {
        using var host = OpenFireShop([], electrum: 0);
        var price = CardOf(Fox).BuyPrice;
        Profile.electrum = price - 1;
        host.ClickCard("Shop", Fox);
        Assert.False(host.Shows("Are you sure"));

        Profile.electrum = price;
        host.ClickCard("Shop", Fox);
        // The money drops below the price while the question is open, so Yes has to test it again
        // and trade nothing.
        Profile.electrum--;
        host.Click("Yes");
        Assert.Equal((price - 1, "X"), (Profile.electrum, Profile.inventoryCards));
    }

    [Fact]
    public void No_trades_nothing_and_a_double_click_cannot_answer_its_own_question()
    {
        using var host = OpenFireShop([], electrum: 5000);
        host.ClickCard("Shop", Fox);
        // The position is noted while the button exists. Clicking it twice after No opens a new
        // question with the first click, and the second then lands on its Yes, which must not
        // count. That a question appears at all also shows that ticking the box does nothing when
        // the answer is No.
        var yes = host.Find("Yes").ScreenBounds.Centre;
        host.Click("Do not ask again");
        host.Click("No");

        host.Click(yes, times: 2);
        Assert.True(host.Shows("Are you sure"));
        Assert.Equal((5000, "X"), (Profile.electrum, Profile.inventoryCards));
    }

    [Fact]
    public void Do_not_ask_again_holds_for_the_run_and_a_double_click_still_trades_once()
    {
        using var host = OpenFireShop([Pillar, Dragon, Fox], electrum: 1000);
        host.ClickCard("Storage", Fox);
        host.Click("Do not ask again");
        host.Click("Yes");
        // Going to the deck builder and back loads the bazaar anew, so the choice has to outlive
        // the screen.
        host.Click("Your Deck");
        host.Click("Bazaar");

        // With no question to stop it, a double click could trade twice. The Dragon must stay in
        // storage, and the double and the single click in the shop must buy two pillars, not
        // three.
        host.ClickCard("Storage", Pillar, times: 2);
        host.ClickCard("Shop", AetherPillar, times: 2);
        host.ClickCard("Shop", AetherPillar);
        Assert.Equal([Dragon, AetherPillar, AetherPillar], Profile.GetInventory());
        var earned = CardOf(Fox).SellPrice + CardOf(Pillar).SellPrice;
        Assert.Equal(1000 + earned - (2 * CardOf(AetherPillar).BuyPrice), Profile.electrum);
    }

    [Fact]
    public void The_shop_opens_on_Aether_and_the_preview_gives_the_price_of_its_side()
    {
        using var host = Open(SceneNames.Bazaar, [AetherPillar]);
        var aether = CardDatabase.Instance.GetAllBazaarCards().Where(card => card.CardElement == Element.Aether);
        Assert.Equal(aether.SerializeCard(), host.Listed("Shop"));

        var preview = host.Component<BazaarShopInventoryManager>().cardDisplayManager;
        // The same card is hovered in both lists: the shop side must show the buying price and the
        // storage side the selling price.
        host.Hover(host.CardIn("Shop", AetherPillar));
        Assert.Equal($"{CardOf(AetherPillar).BuyPrice}", preview.cardPrice.Text);
        host.Hover(host.CardIn("Storage", AetherPillar));
        Assert.Equal($"{CardOf(AetherPillar).SellPrice}", preview.cardPrice.Text);
    }

    private static HeadlessHost OpenFireShop(IEnumerable<string> storage, int electrum)
    {
        var host = Open(SceneNames.Bazaar, storage, profile => profile.electrum = electrum);
        // The shop opens on Aether, so the Fox, a Fire card, can be clicked only after this
        // filter. The caller owns the host and disposes of it.
        host.Click(host.FindIn("Shop filter", "Fire"));
        return host;
    }
}
