namespace Quinteth.Screens.Settings;

/// <summary>A button that steps through a few options. It shows the chosen one's name, and a pip for each.</summary>
public sealed class OptionToggle : Component
{
    private static readonly Colour Unchosen = Colour.FromBytes(255, 255, 255, 127);

    public required IReadOnlyList<Image> toggleOptions;
    public required IReadOnlyList<string> optionNames;
    public required Label caption;
    public int currentToggle;

    public void SetUpToggle(int index)
    {
        currentToggle = index;
        caption.Text = optionNames[index];
        for (var i = 0; i < toggleOptions.Count; i++)
        {
            toggleOptions[i].Tint = i == index ? Colour.White : Unchosen;
        }
    }

    public void ToggleOptions() => SetUpToggle((currentToggle + 1) % toggleOptions.Count);
}
