namespace Quinteth.Engine.Widgets;

public sealed record ScrollBarStyle(BoxStyle Track, BoxStyle Thumb);

/// <summary>
/// A list or grid that scrolls. The children of <see cref="Content"/> keep their own sizes and are placed like words on a
/// page at the end of the frame. The scroll position outlasts a rebuild.
/// </summary>
public sealed class ScrollList : SceneObject
{
    /// <summary>The strip at the right that is kept for the scroll bar.</summary>
    public const float BarSpace = 18;

    private const float NotchDistance = 80;

    private readonly ScrollBar _bar;
    private bool _isUntidy;

    public ScrollList(Rect bounds, ScrollBarStyle look)
        : base("", bounds)
    {
        (ClipsChildren, CatchesPointer) = (true, true);
        _bar = new ScrollBar(this, look).Hidden();
        Content = Add(new ContentPane(this));
        Add(_bar);
    }

    public SceneObject Content { get; }

    public Vector2 Spacing { get; set; } = new(8, 8);

    /// <summary>Room around the items, so that their glows are not cut off.</summary>
    public float Padding { get; set; } = 4;

    /// <summary>The width of an item that fills a row.</summary>
    public float RowWidth => Bounds.Width - BarSpace - (2 * Padding);

    /// <summary>How far the list is scrolled from its top.</summary>
    public float Offset
    {
        get => -Content.Position.Y;
        set
        {
            Content.Position = new(0, -Math.Clamp(value, 0, Range));
            _bar.Refresh();
        }
    }

    private float Range => Math.Max(0, Content.Bounds.Height - Bounds.Height);

    /// <summary>Replaces the items.</summary>
    public void SetItems(IEnumerable<SceneObject> items)
    {
        Content.DestroyChildren();
        Content.With(items);
    }

    internal void Turn(float notches) => Offset -= notches * NotchDistance;

    internal void LayOut()
    {
        var (x, y, rowHeight) = (0f, Padding, 0f);
        foreach (var item in Content.Children.Where(item => item.Active))
        {
            var size = item.Bounds.Size * item.Scale;
            if (x > 0 && x + size.X > RowWidth + 0.5f)
            {
                (x, y, rowHeight) = (0, y + rowHeight + Spacing.Y, 0);
            }

            item.Position = new(Padding + x, y);
            (x, rowHeight) = (x + size.X + Spacing.X, Math.Max(rowHeight, size.Y));
        }

        Content.Bounds = Content.Bounds with { Width = Bounds.Width - BarSpace, Height = y + rowHeight + Padding };

        // The content may have shrunk below where the list was scrolled to.
        Offset = Offset;
        _isUntidy = false;
    }

    private void RequestLayout()
    {
        if (!_isUntidy)
        {
            _isUntidy = true;
            Runtime.Current.Scenes.RequestLayout(this);
        }
    }

    private sealed class ContentPane(ScrollList list) : SceneObject("Content")
    {
        protected override void OnChildrenChanged() => list.RequestLayout();
    }

    private sealed class ScrollBar : SceneObject
    {
        private const float TrackWidth = 8;
        private const float ShortestThumb = 36;

        private readonly ScrollList _list;
        private readonly Box _thumb;
        private float _grip;

        public ScrollBar(ScrollList list, ScrollBarStyle look)
            : base("Scroll bar", new(list.Bounds.Width - BarSpace, 0, BarSpace, list.Bounds.Height))
        {
            _list = list;
            CatchesPointer = true;
            var track = Add(new Box(Bounds.Local.Centred(TrackWidth, Bounds.Height), look.Track));
            _thumb = Add(new Box(track.Bounds, look.Thumb));
        }

        private float Travel => Bounds.Height - _thumb.Bounds.Height;

        public void Refresh()
        {
            Active = _list.Range > 0;
            if (Active)
            {
                var height = Math.Max(ShortestThumb, Bounds.Height * Bounds.Height / _list.Content.Bounds.Height);
                _thumb.Bounds = _thumb.Bounds with { Y = (Bounds.Height - height) * _list.Offset / _list.Range, Height = height };
            }
        }

        internal override void OnPress(Vector2 point, int clicks)
        {
            var isOnThumb = point.Y >= _thumb.Bounds.Y && point.Y <= _thumb.Bounds.Bottom;
            _grip = isOnThumb ? point.Y - _thumb.Bounds.Y : _thumb.Bounds.Height / 2;
            OnDrag(point);
        }

        internal override void OnDrag(Vector2 point) => _list.Offset = _list.Range * (point.Y - _grip) / Math.Max(1, Travel);
    }
}
