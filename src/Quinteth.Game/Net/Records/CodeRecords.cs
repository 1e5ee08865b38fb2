namespace Quinteth.Net;

public sealed class CodeRedemptionRequest
{
    public string redeemCode = "";
}

public sealed class CodeRedemptionResponse
{
    /// <summary>
    /// "NotValid" when the code is unknown or spent; "SavedElsewhere", with nothing spent, when the login lacks the newest
    /// save of the account, over which its reward could not be saved.
    /// </summary>
    public string codeName = "";

    /// <summary>Card ids separated by single blanks.</summary>
    public string cardRewards = "";

    public int electrumRewards;
    public bool isCardSelect;
    public bool isSingleUse;
}

/// <summary>The redemption panel's own copy of an answer.</summary>
public sealed class CodeDetails(CodeRedemptionResponse response)
{
    public string CodeName = response.codeName;
    public string CardRewards = response.cardRewards;
    public int ElectrumRewards = response.electrumRewards;
    public bool IsCardSelect = response.isCardSelect;
    public bool IsSingleUse = response.isSingleUse;
}
