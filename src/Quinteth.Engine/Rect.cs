namespace Quinteth.Engine;

/// <summary>A rectangle in design units. The origin is top left and y grows downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole window at design size.</summary>
    public static readonly Rect Screen = new(0, 0, 1600, 900);

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => new(X + (Width / 2), Y + (Height / 2));

    /// <summary>The same size at the origin: the bounds of a child that fills this rectangle.</summary>
    public Rect Local => new(0, 0, Width, Height);

    public static Rect Around(Vector2 centre, float width, float height) =>
        new(centre.X - (width / 2), centre.Y - (height / 2), width, height);

    public Rect Centred(float width, float height) => Around(Centre, width, height);

    public Rect Inset(float all) => Inset(all, all);

    public Rect Inset(float x, float y) => new(X + x, Y + y, Width - (2 * x), Height - (2 * y));

    public Rect Offset(float x, float y) => this with { X = X + x, Y = Y + y };

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;
}
