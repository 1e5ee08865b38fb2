namespace Quinteth.Presentation.ActionLog;

/// <summary>One line of the duel's log. What the player may not know, such as the opponent's draw, has no picture and no name.</summary>
public sealed record ElementAction(string Owner, string Action, Sprite? OriginImage, Sprite? TargetImage, bool ShouldShowArrow)
{
    public bool IsPlayer { get; init; }

    public string OriginName { get; init; } = "";

    /// <summary>The name of the card or the duellist that was aimed at.</summary>
    public string TargetName { get; init; } = "";
}
