/*
 * Checks how a scroll list lays out its items, scrolls and is rebuilt. The constructor fills it
 * with square tiles of 100, whose names and clicks give their number, so a click in the trace
 * tells which tile lay under the pointer. With 1000 of content in 300 of height, the offset runs
 * from 0 to 700.
 */
using Quinteth.Presentation.Kit;

namespace Quinteth.Tests.Engine;

public sealed class ScrollListTests : StageTest
{
    private readonly ScrollList _list;

    /// <summary>Ten rows of three tiles, 1000 high, in a list that is 300 high.</summary>
    public ScrollListTests()
    {
        _list = Host.Show(Ui.List(new(0, 0, 300 + ScrollList.BarSpace, 300)));
        (_list.Spacing, _list.Padding) = (Vector2.Zero, 0);
        Fill(30);
    }

    [Fact]
    public void Items_flow_into_rows_and_close_up_when_one_is_hidden_or_destroyed()
    {
        var tile = Host.Find("4");
        Assert.Equal(new Vector2(100, 100), tile.Position);

        Host.Find("0").Active = false;
        Host.Find("1").Destroy();
        Host.Step();

        // With two tiles before it gone, the fifth flows as the third: the end of the first row.
        Assert.Equal(new Vector2(200, 0), tile.Position);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_as_far_as_its_ends_and_clicks_follow()
    {
        Host.Send(new PointerMoved(new(900, 50)), new WheelTurned(-1));
        Assert.Equal(0, _list.Offset);
        // Below the list's edge, where tile 9 would lie if it were not cut off.
        Host.Click(new Vector2(50, 350));
        AssertTrace("");

        Host.Send(new PointerMoved(new(50, 50)), new WheelTurned(-100));
        Assert.Equal(700, _list.Offset);
        // At offset 700 this is 950 down the content: the tenth row, third tile.
        Host.Click(new Vector2(250, 250));
        AssertTrace("29");

        Host.Send(new WheelTurned(100));
        Assert.Equal(0, _list.Offset);
    }

    [Fact]
    public void Dragging_the_thumb_halfway_scrolls_halfway_wherever_it_was_gripped()
    {
        // The thumb is 90 high, and so travels 210.
        Host.Drag(new(310, 80), new(500, 185));

        // Moved down by 105 of 210, so half of 700.
        Assert.Equal(350, _list.Offset, tolerance: 0.01);
    }

    [Fact]
    public void The_position_outlasts_a_rebuild_as_far_as_the_new_items_reach()
    {
        _list.Offset = 500;

        Fill(30);
        Assert.Equal(500, _list.Offset);
        Fill(12);
        // Twelve tiles make four rows, 400 high, which leaves 100 to scroll.
        Assert.Equal(100, _list.Offset);
        Fill(2);
        Assert.Equal(0, _list.Offset);
        Assert.Null(Host.TryFind<SceneObject>("Scroll bar"));
    }

    private void Fill(int count)
    {
        _list.SetItems(Enumerable.Range(0, count).Select(i => Ui.Button(new(0, 0, 100, 100), $"{i}", () => Trace.Add($"{i}"))));
        Host.Step();
    }
}
