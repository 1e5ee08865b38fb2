namespace Quinteth.Screens.Bazaar;

/// <summary>The player's purse.</summary>
public sealed class BazaarTransactionManager : Component
{
    public required Label coinCount;

    public void SetupTransactionManager(int electrum) => coinCount.Text = $"{electrum}";

    /// <param name="isAdd">Whether a card is added to the collection, so that the amount is paid.</param>
    public void ChangeCoinCount(int amount, bool isAdd)
    {
        var profile = PlayerData.Shared;
        profile.AddElectrum(isAdd ? -amount : amount);
        profile.hasBoughtCardBazaar |= isAdd;
        profile.hasSoldCardBazaar |= !isAdd;
        SetupTransactionManager(profile.electrum);
    }
}
