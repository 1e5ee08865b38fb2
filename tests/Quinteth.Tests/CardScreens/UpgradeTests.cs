/*
 * Checks the upgrade screen, where 1,500 electrum and a regular card are traded for the card's
 * upgraded twin. A click on a card in Storage raises a question, and Yes carries out the trade.
 * The electrum has to suffice twice, when the question would be raised and again when it is
 * answered.
 */
using Quinteth.Screens;
using Quinteth.Screens.Upgrades;
using static Quinteth.Tests.CardScreens.CardScreenSteps;

namespace Quinteth.Tests.CardScreens;

public sealed class UpgradeTests
{
    [Theory]
    [InlineData(1500)]
    [InlineData(5000)]
    public void One_copy_is_upgraded_and_charged_once_and_the_filter_stays(int electrum)
    {
        using var host = Open(SceneNames.CardUpgrade, [Fox, Fox, AetherPillar, Unknown], profile => profile.electrum = electrum);
        host.Click("Fire");
        host.ClickCard("Storage", Fox);
        Assert.True(host.Shows($"Are you sure you want to UPGRADE {CardOf(Fox).CardName}?"));
        // Clicked twice, yet only one Fox of the two may be upgraded and 1,500 taken once: 5,000
        // becomes 3,500, not 2,000.
        host.Click("Yes", times: 2);

        // The fire filter is still on, so the pillar and the unknown card are owned but not
        // listed.
        Assert.Equal([Fox, UpgradedFox], host.Listed("Storage"));
        Assert.Equal([Fox, AetherPillar, Unknown, UpgradedFox], host.LocalSave.GetInventory());
        Assert.Equal(electrum - 1500, host.LocalSave.electrum);

        host.Click("Main Menu");
        Assert.Equal(SceneNames.Dashboard, host.Scene);
    }

    [Theory]
    [InlineData(Fox, 1499)]
    [InlineData(UpgradedFox, 1500)]
    public void No_question_is_asked_without_the_price_or_about_an_upgraded_card(string id, int electrum)
    {
        using var host = Open(SceneNames.CardUpgrade, [id], profile => profile.electrum = electrum);
        host.ClickCard("Storage", id);
        Assert.False(host.Shows("Are you sure"));
    }

    [Theory]
    [InlineData("No", 1500)]
    [InlineData("Yes", 1499)]
    public void Nothing_changes_on_No_or_when_the_electrum_has_gone_meanwhile(string answer, int electrum)
    {
        using var host = Open(SceneNames.CardUpgrade, [Fox], profile => profile.electrum = 1500);
        host.ClickCard("Storage", Fox);
        // In the Yes row this takes away one electrum while the question is open. The No row keeps
        // 1,500, so there only the answer can stop the trade.
        Profile.electrum = electrum;
        host.Click(answer);
        Assert.Equal((Fox, electrum), (Assert.Single(Profile.GetInventory()), Profile.electrum));
    }

    [Fact]
    public void Pointing_shows_a_card_beside_its_twin_if_it_has_one()
    {
        const string Mark = "8po";
        using var host = Open(SceneNames.CardUpgrade, [Fox, Mark]);
        var view = host.Component<UpgradeInvetoryViewManager>();
        host.Hover(host.CardIn("Storage", Fox));
        Assert.Equal((Fox, UpgradedFox), (view.currentCardDisplay.Card?.Id, view.upgradedCardDisplay.Card?.Id));

        // The Fox's twin was on show until now, so its display has to be switched off and not just
        // left alone.
        host.Hover(host.CardIn("Storage", Mark));
        Assert.Equal((true, false), (view.currentCardDisplay.Node.Active, view.upgradedCardDisplay.Node.Active));
    }
}
