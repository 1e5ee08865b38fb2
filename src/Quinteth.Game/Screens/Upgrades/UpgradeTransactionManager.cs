/*
 * Shows the player's electrum in a label and takes off the upgrade price, leaving it to the caller
 * to check the balance first.
 */
namespace Quinteth.Screens.Upgrades;

/// <summary>The player's purse.</summary>
public sealed class UpgradeTransactionManager : Component
{
    public required Label coinCount;

    public void SetupTransactionManager() => coinCount.Text = $"{PlayerData.Shared.electrum}";

    /// <summary>Pays for one upgrade.</summary>
    public void ChangeCoinCount()
    {
        PlayerData.Shared.AddElectrum(-Card.UpgradePrice);
        SetupTransactionManager();
    }
}
