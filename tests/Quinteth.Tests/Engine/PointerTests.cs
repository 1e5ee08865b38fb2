/*
 * Checks which object gets a click, a hover, a drag or a key when objects overlap, move, hide or
 * disappear. Most tests put a button, a modal or another control at Spot, send pointer or key
 * events through Host, and compare what the callbacks wrote to Trace. Several events given to one
 * Send belong to the same frame, which matters for repeated clicks and for the key that closes a
 * modal.
 */
using Quinteth.Presentation.Kit;

namespace Quinteth.Tests.Engine;

public sealed class PointerTests : StageTest
{
    /// <summary>
    /// Covers 100 to 300 across and 100 to 150 down, with its centre at (200, 125). Elsewhere lies
    /// well outside it.
    /// </summary>
    private static readonly Rect Spot = new(100, 100, 200, 50);
    private static readonly Vector2 Elsewhere = new(900, 700);

    /// <summary>
    /// The second value names the button that answers, and is empty if the cover swallows the
    /// click. A label lets it through to the button behind, while a disabled button, a panel and a
    /// modal stop it.
    /// </summary>
    [Theory]
    [InlineData("label", "back")]
    [InlineData("button", "front")]
    [InlineData("hidden button", "back")]
    [InlineData("clipped button", "back")]
    [InlineData("disabled button", "")]
    [InlineData("panel", "")]
    [InlineData("modal", "")]
    public void A_click_goes_to_the_foremost_thing_that_catches_it(string cover, string answered)
    {
        Host.Show(Button("back"));
        var front = Button("front");
        front.Interactable = cover != "disabled button";
        // The clipping parent shows only the first 50 units each way, so the button inside it,
        // which begins at 100, is cut off completely and must not catch anything.
        Host.Show(cover switch
        {
            "label" => Ui.Text(Spot, "text", Theme.Body),
            "hidden button" => front.Hidden(),
            "clipped button" => new SceneObject("", new(0, 0, 50, 50)) { ClipsChildren = true }.With(front),
            "panel" => Ui.Panel(Spot),
            "modal" => new Modal(Theme.Veil),
            _ => (SceneObject)front,
        });

        Host.Click(Spot.Centre);

        AssertTrace(answered);
        // A cover that swallows the click must still be the hovered object, as null would not
        // equal false here. It just does not invite clicks.
        Assert.Equal(answered != "", Host.Runtime.Input.Hovered?.InvitesClicks);
    }

    [Fact]
    public void A_button_in_a_moved_and_scaled_parent_answers_where_it_is_seen()
    {
        var button = Button("hit");
        Host.Show(new SceneObject("", new(500, 300, 0, 0)) { Scale = 0.5f }.With(button));

        // The button's offset and size are halved and the parent's position added: 500 + 50 = 550,
        // 300 + 50 = 350, and 200 by 50 becomes 100 by 25. Its right edge is at 650, so 649 hits
        // and 651 misses.
        Assert.Equal(new Rect(550, 350, 100, 25), button.ScreenBounds);
        Host.Click(new Vector2(649, 374));
        AssertTrace("hit");
        Host.Click(new Vector2(651, 374));
        AssertTrace("");
    }

    [Fact]
    public void A_button_looks_pressed_while_held_and_is_not_clicked_unless_press_and_release_are_both_on_it()
    {
        var button = Host.Show(Button("click"));

        Host.Hover(button);
        Assert.Same(button.Look.Hovered, button.Style);
        // The first attempt presses on the button and releases elsewhere, the drag below does the
        // opposite. Neither counts as a click.
        Host.Send(new PointerPressed(Spot.Centre));
        Assert.Same(button.Look.Pressed, button.Style);
        Host.Send(new PointerReleased(Elsewhere));
        Assert.Same(button.Look.Normal, button.Style);
        Host.Drag(Elsewhere, Spot.Centre);

        AssertTrace("");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_that_removes_itself_or_its_scene_takes_no_second_click_in_that_frame(bool leavesScene)
    {
        SceneManager.Register("Next", () => new SceneObject());
        var button = Host.Show(Button("click"));
        button.Clicked += leavesScene ? () => SceneManager.LoadScene("Next") : button.Destroy;

        // The three clicks fall in one frame, and neither destruction nor a scene load is carried
        // out before that frame ends. The button is thus still there for the second click and has
        // to refuse it.
        Host.Click(button, times: 3);

        AssertTrace("click");
    }

    [Fact]
    public void A_handler_hears_the_pointer_leave_when_it_goes_away_and_when_its_object_does()
    {
        var card = Host.Show(new SceneObject("", Spot).With(new Ears(Trace)));

        Host.Hover(card);
        // Moving within the object must not count as entering it again.
        Host.Send(new PointerMoved(Spot.Centre + Vector2.One));
        Host.Send(new PointerLeft());
        AssertTrace("enter, exit");

        Host.Hover(card);
        // The pointer does not move here; the exit has to come from the destruction alone, or the
        // handler would stay in its hovered state.
        card.Destroy();
        Host.Step();
        AssertTrace("enter, exit");
    }

    [Fact]
    public void Only_the_top_modal_gets_keys_and_the_Escape_that_closes_it_goes_no_further()
    {
        var (behind, inside) = (new Probe("behind", []), new Probe("inside", []));
        Host.Show(behind.InNode());
        var field = Host.Show(Ui.Field(Spot, "Name"));
        // The field has the focus before the modals open, so the typed "x" would reach it if they
        // did not hold back text as well.
        Host.Click(field);
        var lower = Host.Show(new Modal(Theme.Veil) { Dismiss = () => Trace.Add("lower") }.With(inside));
        var upper = Host.Show(new Modal(Theme.Veil));
        upper.Dismiss = upper.Destroy;

        // The first Escape destroys the upper modal. Its repeat in the same frame must not dismiss
        // the lower one, and no probe may see the key.
        Host.Send(new TextTyped("x"), new KeyPressed(Key.Escape), new KeyPressed(Key.Escape, IsRepeat: true));
        Assert.Equal((false, false, false, ""), (upper.IsAlive, inside.Sees(Key.Escape), behind.Sees(Key.Escape), field.Text));
        AssertTrace("");

        Host.Press(Key.Space);
        Assert.Equal((true, false), (inside.Sees(Key.Space), behind.Sees(Key.Space)));

        // Hiding the last modal gives the keys back to what is behind it. The extra frame
        // afterwards shows that a key press is seen for one frame only.
        lower.Active = false;
        Host.Press(Key.Space);
        Assert.True(behind.Sees(Key.Space));
        Host.Step();
        Assert.False(behind.Sees(Key.Space));
    }

    [Fact]
    public void A_click_on_the_veil_closes_a_modal_unless_it_ends_the_double_click_that_opened_it()
    {
        var modal = new Modal(Theme.Veil) { Dismiss = () => Trace.Add("closed") }.Hidden();
        Host.Show(Ui.Button(Spot, "Open", () => modal.Active = true));
        Host.Show(modal);

        // The first click opens the modal, so the second already falls on its veil. Closing on
        // that one would make the modal vanish as it appears; only a fresh click closes it.
        Host.Click("Open", times: 2);
        AssertTrace("");
        Host.Click(Elsewhere);
        AssertTrace("closed");
    }

    [Fact]
    public void A_slider_follows_a_drag_beyond_its_ends_but_not_once_it_is_hidden()
    {
        var slider = Host.Show(new Slider(Spot, Theme.Slider) { MaxValue = 100 });

        Host.Send(new PointerPressed(Spot.Centre));
        Assert.Equal(50, slider.Value);
        // The pointer is far to the right, so the value stops at the maximum of 100. Once the
        // slider is hidden the drag is over, otherwise the move to the left edge would bring the
        // value down to 0.
        Host.Send(new PointerMoved(Elsewhere));
        Assert.Equal(100, slider.Value);
        slider.Active = false;
        Host.Send(new PointerMoved(Vector2.Zero));
        Assert.Equal(100, slider.Value);
    }

    [Fact]
    public void A_tooltip_comes_after_a_moment_stays_inside_the_window_and_goes_with_the_pointer()
    {
        var corner = Host.Show(new SceneObject("", new(1580, 880, 20, 20)).WithTooltip("A hint far wider than its object"));

        // The hint is absent at once and present after half a second. The object is only 20 units
        // wide and the hint far wider, so it has to be shifted to keep its right and bottom edges
        // within the screen.
        Host.Hover(corner);
        Assert.False(Host.Shows("A hint"));
        Host.RunFor(0.5f);
        var hint = Host.Visible.OfType<Label>().Single(label => label.Text.StartsWith("A hint")).ScreenBounds;
        Assert.True(hint.Right <= Rect.Screen.Right && hint.Bottom <= Rect.Screen.Bottom);

        Host.Send(new PointerMoved(Elsewhere));
        Host.Step();
        Assert.False(Host.Shows("A hint"));
    }

    private Button Button(string name) => Ui.Button(Spot, name, () => Trace.Add(name));

    private sealed class Ears(List<string> trace) : Component, IPointerHandler
    {
        public void OnPointerEnter() => trace.Add("enter");

        public void OnPointerExit() => trace.Add("exit");
    }
}
