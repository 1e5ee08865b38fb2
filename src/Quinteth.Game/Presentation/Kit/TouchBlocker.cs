namespace Quinteth.Presentation.Kit;

/// <summary>The busy indicator: it covers the open scene while a web answer is awaited.</summary>
public static class TouchBlocker
{
    public const string Name = "TouchBlocker";

    private const float IconSize = 40;
    private const float Radius = 96;

    /// <summary>Blocks pointer and keys from this moment until the task has ended, however it ends.</summary>
    public static async Task While(Task task)
    {
        var blocker = SceneManager.Root.Add(Build());
        try
        {
            await task;
        }
        finally
        {
            blocker.Destroy();
        }
    }

    /// <inheritdoc cref="While(Task)"/>
    public static async Task<T> While<T>(Task<T> task)
    {
        await While((Task)task);
        return await task;
    }

    private static Modal Build()
    {
        var centre = Rect.Screen.Centred(IconSize, IconSize);
        var icons = Theme.ElementIcons.Take(12).Select((sprite, i) =>
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 12);
            return new Image(centre.Offset(Radius * sin, -Radius * cos), sprite);
        }).ToList();
        return new Modal(Theme.Veil)
        {
            Name = Name,
            Children = icons,
            Components = [new ServicesSpinner { elementObjects = icons, centerPosition = centre.Position }],
        };
    }
}
