using SkiaSharp;

namespace Quinteth.Desktop.Windowing;

/// <summary>A way of getting a drawn frame into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>The canvas for a frame of this many pixels.</summary>
    SKCanvas Begin(int width, int height);

    void Present();
}
