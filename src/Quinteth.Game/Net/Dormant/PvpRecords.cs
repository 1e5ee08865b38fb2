/*
 * Plain data without behaviour: a PvpRequest carries a list of PvPAction, each naming an action
 * with its origin and target, while PvpConnectionData pairs a room with the opponent's deck and
 * user info.
 */
using Quinteth.Core.Dormant;

namespace Quinteth.Net.Dormant;

// The messages of live play between two players. No server speaks them and no screen leads to the lobby.

public enum ActionType
{
    /// <summary>
    /// The values are numbered by position, 0 to 4, so a member put in between would shift the
    /// later ones.
    /// </summary>
    PlayCardToField,
    PlaySpell,
    CardOnFieldAbility,
    DiscardCard,
    EndTurn,
}

public sealed class PvPAction(ActionType actionType, ID originId, ID targetId)
{
    public ActionType actionType = actionType;
    public ID originId = originId;
    public ID targetId = targetId;
}

public sealed class PseudoPvPAction
{
    /// <summary>
    /// Left unset, this reads as PlayCardToField, the zero value, while both ids stay null.
    /// </summary>
    public ActionType actionType;
    public PseudoID? originId;
    public PseudoID? targetId;
}

public sealed class PvpRequest
{
    public string PlayerId = "";
    public string OpponentId = "";
    public List<PvPAction> ActionList = [];
    public string Token = "";
}

public sealed class PvpConnectionData
{
    public Guid RoomId;
    public List<CardObject> OpponentDeck = [];
    public PvpUserInfo? OpponentUserInfo;
}

/// <summary>
/// Three integers stand side by side, so swapped arguments still compile: the order is wins, loses,
/// score, although Score is declared first below.
/// </summary>
public sealed class PvpUserInfo(string username, int wins, int loses, int score, Element opponentMark)
{
    public int Score { get; set; } = score;
    public int Win { get; set; } = wins;
    public int Lost { get; set; } = loses;
    public string Username { get; set; } = username;
    public Element ElementMark { get; set; } = opponentMark;
}

public sealed class ConnectionRequest
{
    public string AccountId = "";
    public bool IsPvpOne;
    public bool IsOpenRoom;
    public List<string> PvpDeck = [];
    public int Mark;
}

public sealed class ConnectionResponse
{
    public string ConnectionId = "";
    public string ServerMessage = "";
}
