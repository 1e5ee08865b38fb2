namespace Quinteth.Engine.Platform;

/// <summary>The user's desktop.</summary>
public interface IShell
{
    /// <summary>A two-letter code, such as "en".</summary>
    string Language { get; }

    string Clipboard { get; set; }

    void Open(Uri link);
}
