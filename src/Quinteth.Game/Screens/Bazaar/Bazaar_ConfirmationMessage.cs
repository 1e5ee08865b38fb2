using Quinteth.Net;

namespace Quinteth.Screens.Bazaar;

/// <summary>The question before a trade.</summary>
public sealed class Bazaar_ConfirmationMessage : Component
{
    public required Toggle hideConfirmation;
    public required Label errorText;
    public required BazaarCardDisplayManager offer;

    public void SetupErrorMessage(string errorMessage)
    {
        hideConfirmation.IsOn = SessionManager.Instance.ShouldHideConfirm;
        errorText.Text = errorMessage;
        Node.Active = true;
    }
}
