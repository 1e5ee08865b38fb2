namespace Quinteth.Presentation.ActionLog;

/// <summary>One line of the duel's log. The card that the opponent draws has no picture and no name.</summary>
public sealed record ElementAction(string Owner, string Action, Sprite? OriginImage, Sprite? TargetImage, bool ShouldShowArrow)
{
    public bool IsPlayer { get; init; }

    public string OriginName { get; init; } = "";

    /// <summary>The name of the card or the duellist that was aimed at.</summary>
    public string TargetName { get; init; } = "";
}
