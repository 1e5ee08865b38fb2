/*
 * Computes the rectangle of every board element from a few sizes and the centre line. Creatures,
 * permanents and passives are described by their distance outwards from that line, and Mirrored
 * turns this into a place in either half. The hands and the side panels have fixed places of their
 * own. Areas such as WholeHand or Rows are not stored but spanned from their slots, so they follow
 * when a slot moves.
 */
using Quinteth.Duel.Rows;

namespace Quinteth.Screens.Battlefield;

/// <summary>Where everything on the board lies. The opponent's half mirrors the player's about the centre line.</summary>
internal static class BoardLayout
{
    public static readonly Rect Board = new(244, 0, 1137, 900);
    /// <summary>
    /// Reads Board, so it must stay below it: static fields are initialised in the order they are
    /// written.
    /// </summary>
    public static readonly Rect Prompt = Rect.Around(new(Board.Centre.X, CentreLine), 700, 48);

    public const float CentreLine = 414;
    public const float SideColumn = 1398;
    public const float SideColumnWidth = 190;

    private const float Gap = 7;
    private const float CardWidth = 136;
    /// <summary>
    /// 143, so that eight cards and the seven gaps between them take 8 * 143 - 7 = 1137, exactly
    /// the board's width. Change the card width, the gap and the board together.
    /// </summary>
    private const float CardPitch = CardWidth + Gap;
    private const float CreatureHeight = 69;
    private const float PermanentHeight = 62;
    private const float PassiveWidth = 92;
    private const float PassiveHeight = 88;

    // Distances from the centre line.
    private const float CreaturesFrom = 34;
    private const float CreatureRowPitch = CreatureHeight + 6;
    /// <summary>
    /// Three creature rows of 75 after the first 34, which makes 259.
    /// </summary>
    private const float PermanentsFrom = CreaturesFrom + (3 * CreatureRowPitch);
    /// <summary>
    /// The outer edge of the rows, 259 + 62 = 321. For the player that is y = 735, just above the
    /// hand at 746.
    /// </summary>
    private const float RowsTo = PermanentsFrom + PermanentHeight;

    public static Rect Panel(OwnerEnum side) => new(12, side == OwnerEnum.Player ? 458 : 12, 216, 430);

    /// <summary>The opponent's hand is mostly backs, and gets by with half the height.</summary>
    public static Rect Hand(OwnerEnum side, int index) => side == OwnerEnum.Player
        ? new(Board.X + (index * CardPitch), 746, CardWidth, 144)
        : new(Board.X + (index * CardPitch), 8, CardWidth, 76);

    /// <summary>Three ranks of eight, seven and eight. The middle one fills first.</summary>
    public static Rect Creature(OwnerEnum side, int index)
    {
        // The middle rank is shifted by half a card: index 8 lies at file 0.5 and index 14 at 6.5.
        // The last rank starts again at 0 with index 15.
        var (rank, file) = index switch
        {
            < 8 => (0, index),
            < 15 => (1, index - 7.5f),
            _ => (2, index - 15f),
        };
        return Mirrored(side, Board.X + (file * CardPitch), CreaturesFrom + (rank * CreatureRowPitch), CardWidth, CreatureHeight);
    }

    public static Rect Permanent(OwnerEnum side, int index)
    {
        const float Spacing = 5;
        // One spacing is added to the width because the last slot needs none after it. The slots
        // therefore end exactly at the board's right edge, whatever their number.
        var pitch = (Board.Width + Spacing) / PermanentManager.Slots;
        return Mirrored(side, Board.X + (index * pitch), PermanentsFrom, pitch - Spacing, PermanentHeight);
    }

    public static Rect Passive(OwnerEnum side, int index)
    {
        // Weapon and shield stand side by side, flush with the outer edge of the rows. Any other
        // slot is centred between them and lies one height and a gap nearer to the centre line.
        var (across, outwards) = index switch
        {
            PassiveManager.WeaponSlot => (0, RowsTo - PassiveHeight),
            PassiveManager.ShieldSlot => (1, RowsTo - PassiveHeight),
            _ => (0.5f, RowsTo - (2 * PassiveHeight) - Gap),
        };
        return Mirrored(side, SideColumn + (across * (SideColumnWidth - PassiveWidth)), outwards, PassiveWidth, PassiveHeight);
    }

    public static Rect WholeHand(OwnerEnum side) => Span(Hand(side, 0), Hand(side, HandManager.Slots - 1));

    /// <summary>
    /// Two corner slots are enough, since the shifted middle rank doesn't reach past the outer
    /// ones.
    /// </summary>
    public static Rect Creatures(OwnerEnum side) => Span(Creature(side, 0), Creature(side, CreatureManager.Slots - 1));

    /// <summary>
    /// Five slots of the middle rank, without its two ends, 8 and 14.
    /// </summary>
    public static Rect SafeZone(OwnerEnum side) => Span(Creature(side, 9), Creature(side, 13));

    /// <summary>
    /// The creatures already cover the full width, so one permanent is enough to add the missing
    /// height.
    /// </summary>
    public static Rect Rows(OwnerEnum side) => Span(Creatures(side), Permanent(side, 0));

    /// <summary>
    /// Spans all the slots, as the centred one stands apart from the other two.
    /// </summary>
    public static Rect Passives(OwnerEnum side) =>
        Enumerable.Range(0, PassiveManager.Slots).Select(index => Passive(side, index)).Aggregate(Span);

    /// <summary>
    /// A rectangle is placed by its top, so the opponent's side also subtracts the height. The
    /// first creature row starts at 414 + 34 = 448 for the player and at 414 - 34 - 69 = 311 for
    /// the opponent, ending 34 above the line.
    /// </summary>
    private static Rect Mirrored(OwnerEnum side, float x, float outwards, float width, float height) =>
        new(x, side == OwnerEnum.Player ? CentreLine + outwards : CentreLine - outwards - height, width, height);

    /// <summary>
    /// Gives the smallest rectangle around both, in whichever order they come. The opponent's side
    /// needs that, because there the later ranks lie higher.
    /// </summary>
    private static Rect Span(Rect one, Rect other)
    {
        var (x, y) = (Math.Min(one.X, other.X), Math.Min(one.Y, other.Y));
        return new(x, y, Math.Max(one.Right, other.Right) - x, Math.Max(one.Bottom, other.Bottom) - y);
    }
}
