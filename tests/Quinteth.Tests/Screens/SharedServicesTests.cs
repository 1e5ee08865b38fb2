/*
 * Tests services that scenes have in common: the event bus and sounds, scene changes, volumes, the
 * busy indicator and the opening of links. The host, the trace and AssertTrace come from
 * StageTest. The constructor registers a bare scene called "Empty", which the tests can load
 * without any screen's own listeners getting in the way.
 */
using Quinteth.Core;
using Quinteth.Events;
using Quinteth.Presentation.Kit;
using Quinteth.Screens;
using Quinteth.Tests.Engine;

namespace Quinteth.Tests.Screens;

public sealed class SharedServicesTests : StageTest
{
    public SharedServicesTests() => SceneManager.Register("Empty", () => new SceneObject());

    [Fact]
    public void After_any_number_of_scene_changes_only_the_sound_listener_is_left_and_a_clip_plays_once()
    {
        // This listener belongs to no later scene, so the changes below must remove it. If it
        // survived, it would write to the trace when the card sound plays.
        EventBus<PlaySoundEffectEvent>.Register(new(() => Trace.Add("stale listener")));
        Host.Load("Empty");
        Host.Load("Empty");

        SceneTransitionManager.Instance.LoadScene("Empty");
        Sounds.Play(Sounds.CardPlay);
        Host.Step();

        Assert.Equal([Sounds.CardPlay], Host.Audio.Effects);
        // One binding is left after three scene changes: had each change added a sound listener,
        // the count would grow and the clip would play more than once.
        Assert.Equal(1, EventBusUtil.BindingCount);
        AssertTrace("");
    }

    [Fact]
    public void A_transition_button_sounds_and_changes_the_scene_but_is_mute_while_disabled()
    {
        var button = Host.Show(new Button(new(0, 0, 100, 50), "Go", Theme.PlainButton) { Interactable = false }
            .With(new ButtonSoundManager { nextScene = "Empty" }));
        Host.Click(button);
        // The pointer has to leave, so that the second click enters the button anew and brings the
        // hover sound before the tap.
        Host.Send(new PointerLeft());

        button.Interactable = true;
        Host.Click(button);

        Assert.Equal([Sounds.HoverOverButton, Sounds.TapButton], Host.Audio.Effects);
        Assert.Equal("Empty", SceneTransitionManager.Instance.GetActiveScene());
    }

    [Fact]
    public void Volumes_are_full_until_they_are_set_and_never_above_it()
    {
        Assert.Equal((1, 1), (Host.Audio.MusicVolume, Host.Audio.EffectVolume));

        // Preferences hold percentages: 50 becomes 0.5, and 900 is held at 1 instead of becoming
        // 9.
        Preferences.SetFloat(PreferenceKeys.BGMVolume, 50);
        Preferences.SetFloat(PreferenceKeys.SFXVolume, 900);
        SoundManager.Instance.UpdateVolume();

        Assert.Equal((0.5f, 1), (Host.Audio.MusicVolume, Host.Audio.EffectVolume));
    }

    [Fact]
    public void The_busy_indicator_pulses_and_blocks_the_screen_until_its_task_ends_even_in_failure()
    {
        var button = Host.Show(Ui.Button(new(0, 0, 100, 50), "Save", () => Trace.Add("click")));
        var answer = new TaskCompletionSource<int>();
        Host.Runtime.Call(() => TouchBlocker.While(answer.Task));
        var spinner = Host.Component<ServicesSpinner>();
        // The resting position is noted before the animation moves the icon; one pulse is the way
        // to the centre and back.
        var (icon, home) = (spinner.elementObjects[^1], spinner.elementObjects[^1].Position);

        Host.Click(button);
        Host.RunUntil(() => icon.Position == spinner.centerPosition, "the ring to draw in");
        Host.RunUntil(() => icon.Position == home, "the ring to spread out");
        AssertTrace("");

        // The failed task must lift the block just as a finished one would, so the same click now
        // gets through.
        answer.SetException(new IOException());
        Host.Step();
        Host.Click(button);
        AssertTrace("click");
    }

    [Fact]
    public void Only_web_and_mail_links_are_opened()
    {
        // Only the first two may open. Plain http is refused along with files, bare paths and the
        // empty text.
        string[] links =
            ["https://example.org/", "mailto:help@example.org", "file:///bin/sh", "/bin/sh", "http://example.org/", ""];

        Array.ForEach(links, Application.OpenUrl);

        Assert.Equal(links[..2], Host.Shell.Opened.Select(link => link.AbsoluteUri));
    }
}
