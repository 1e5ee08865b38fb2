/*
 * Checks the modal, the yes-or-no question and the animated error banner by building each one,
 * showing its node and acting as a player would. Actions are recorded in lists or counters, so a
 * test can tell how often they ran as well as what is on the screen. The banner tests advance the
 * host step by step or by seconds, since its text depends on time.
 */
using Quinteth.Presentation.Popups;
using Quinteth.Testing;

namespace Quinteth.Tests.Presentation;

public sealed class PopupTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_modal_that_is_set_up_again_runs_only_the_newer_action()
    {
        var ran = new List<string>();
        var modal = PopUpModal.Build();
        _host.Show(modal.Node);
        // The second setup replaces both the text and the action. Adding the new action to the old
        // one would run "retry" as well.
        modal.SetupModal("No answer", "Retry", () => ran.Add("retry"));
        modal.SetupModal("Closed for repairs", "Quit", () => ran.Add("quit"));

        // Escape must neither run an action nor close the modal, or the click on Quit would find
        // nothing. The modal stays open after its action too.
        _host.Press(Key.Escape);
        _host.Click("Quit");

        Assert.Equal(["quit"], ran);
        Assert.True(_host.Shows("Closed for repairs"));
    }

    [Theory]
    [InlineData("Yes", 1)]
    [InlineData("No", 0)]
    public void A_question_closes_on_either_answer_and_a_double_click_confirms_once(string answer, int expected)
    {
        var confirmations = 0;
        var panel = ErrorMessageManager.Build("Upgrade", () => confirmations++);
        _host.Show(panel.Node);
        panel.SetupErrorMessage("Are you sure?");
        Assert.True(_host.Shows("Are you sure?"));

        // The first click closes the question, so the second must not confirm again. "No" closes
        // it in the same way and leaves the count at 0.
        _host.Click(answer, times: 2);

        Assert.Equal(expected, confirmations);
        Assert.False(_host.Shows("Are you sure?"));
    }

    [Fact]
    public void A_banner_carries_its_text_only_while_fully_open()
    {
        var banner = ShowBanner("Insufficient Electrum");
        var ribbon = banner.Node.Children.OfType<Image>().First();
        var states = new List<(string, bool)>();
        for (; banner.Node.Active; _host.Step())
        {
            var state = (ribbon.Sprite!.Name, _host.Shows("Insufficient Electrum"));
            // Only changes are kept, so the number of steps that each picture lasts does not
            // matter. The starting default has a null name and thus differs from the first real
            // state.
            if (states.LastOrDefault() != state)
            {
                states.Add(state);
            }
        }

        // The ribbon opens through four pictures, shows its text on the last, takes the text away
        // and closes. "00" does not return, because the banner is already inactive by then.
        Assert.Equal(
            [
                ("00", false), ("01", false), ("02", false), ("03", false),
                ("03", true),
                ("03", false), ("02", false), ("01", false),
            ],
            states);
    }

    [Fact]
    public void A_second_message_restarts_the_banner_and_a_long_one_stays_to_be_read()
    {
        const string Long = "Mmm something went wrong on our end. We will be looking into it. Please try again later.";
        var banner = ShowBanner("First");
        _host.RunUntil(() => _host.Shows("First"), "the first message");

        banner.DisplayAnimatedError(Long);
        // The first text goes at once, since the new message starts the opening again.
        Assert.False(_host.Shows("First"));
        _host.RunFor(3.5f);

        // The long message must still be readable after 3.5 seconds, counted from its start with
        // the opening included. It then has three more seconds in which to close.
        Assert.True(_host.Shows(Long));
        Assert.Empty(_host.LayoutFaults());
        _host.RunUntil(() => !banner.Node.Active, "the banner to close", seconds: 3);
    }

    /// <summary>
    /// The node is put on the scene before the message is started, and the banner is returned while
    /// it is still opening, so callers have to run the host before its text appears.
    /// </summary>
    private ErrorAnimated ShowBanner(string message)
    {
        var banner = ErrorAnimated.Build();
        _host.Show(banner.Node);
        banner.DisplayAnimatedError(message);
        return banner;
    }
}
