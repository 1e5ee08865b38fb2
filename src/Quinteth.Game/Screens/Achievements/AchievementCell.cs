/*
 * Writes one achievement into its cell: texts, tooltip, emblem, fill and tier frame. Cells are
 * reused from page to page, so SetupCell sets each of these again on every call.
 */
using Quinteth.Net;

namespace Quinteth.Screens.Achievements;

public sealed class AchievementCell : Component
{
    public required Image achieveFrameImg;

    /// <summary>The element's emblem, which fills with the progress over a dim copy of itself.</summary>
    public required Image progressBar;

    public required Image progressTrack;
    public required Label achieveName;
    public required Label achieveCount;
    public required Label progressText;

    public void SetupCell(PlayerAchievement achievementData)
    {
        var percent = achievementData.completionPercent;
        achieveCount.Text = $"{achievementData.id}";
        Node.Name = achieveName.Text = achievementData.name;
        progressText.Text = $"{percent}% Complete";
        progressText.Colour = percent == 100 ? Theme.Good : Theme.Mist;
        var status = percent == 100 ? "Complete" : "In Progress";
        Node.Tooltip = new(achievementData.name, achievementData.description, progressText.Text, status);

        // The element arrives as a number. One that the enum doesn't define falls back to Other,
        // so that an emblem can still be looked up.
        var element = Enum.IsDefined((Element)achievementData.element) ? (Element)achievementData.element : Element.Other;
        progressBar.Sprite = progressTrack.Sprite = ImageHelper.GetElementImage(element.FastElementString());
        // The percentage becomes a fraction, so 45 fills 0.45 of the emblem over the track, which
        // has the same sprite.
        progressBar.FillAmount = percent / 100f;
        achieveFrameImg.Sprite = ImageHelper.GetAchievementFrame(achievementData.tierAchieved);
    }
}
