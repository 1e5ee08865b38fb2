/*
 * Plain data for the player's achievements, held as a list in the answer; texts and lists start
 * empty, so an unfilled one is empty and not null.
 */
namespace Quinteth.Net;

/// <summary>One achievement with the player's progress.</summary>
public sealed class PlayerAchievement
{
    public int id;
    public string name = "";
    public string condition = "";
    public string description = "";
    public int completionPercent;
    public int tierAchieved;
    public int element;
    public int goldReward;
    public List<string> cardReward = [];
    public bool isSelectCardReward;
}

public sealed class GetAchievementsResponse
{
    public List<PlayerAchievement> achievements = [];
}
