namespace Quinteth.Engine.Widgets;

/// <summary>The texts of a hint, shown one under the other; any may be empty.</summary>
public sealed record Tooltip(string TitleText, string BodyText, string ProgressText = "", string StatusText = "");
