/*
 * Steps a caption frame by frame and compares the label's text with the frame count, which fixes
 * the pace of the typing exactly. Typer builds the scene with a label that already holds the full
 * text, and the script types it out again from its first letter. The typing runs as a sequence, so
 * a sequence count of zero means that it has ended or never began.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Tests.Flow;

public sealed class TextTyperTests
{
    [Fact]
    public void Twelve_letters_at_0_2_s_show_one_letter_a_frame_and_a_pause_apart_and_end_one_more_after()
    {
        var (host, label) = Typer("Hello there!", 0.2f);
        var shownAt = new List<int>();
        int frame = 0, endedAt = -1;

        while (frame < 200)
        {
            host.Step();
            frame++;
            // The size of shownAt is the number of letters seen so far, so a longer text means a
            // new letter. At most one is noted per frame, and two letters in one frame would upset
            // the expected list.
            if (label.Text.Length > shownAt.Count) shownAt.Add(frame);
            if (endedAt < 0 && host.Runtime.Sequences.Count == 0) endedAt = frame;
        }

        // The first letter at once; each next one a frame and 0.2 s (12 frames) later.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => 1 + 13 * i), shownAt);
        // The letters fall on frames 1, 14, 27 and so on to 144. That is 143 frames from first to
        // last, or about 2.38 s.
        Assert.InRange((shownAt[11] - shownAt[0]) / 60f, 2.2f, 2.5f);
        // The pause also follows the last letter, so the sequence ends on frame 157, well within
        // the 200 frames stepped.
        Assert.Equal(shownAt[11] + 13, endedAt);
        Assert.Equal("Hello there!", label.Text);
    }

    [Fact]
    public void An_empty_text_types_nothing_and_ends_at_once()
    {
        var (host, label) = Typer("", 0.2f);

        host.Step();

        Assert.Equal("", label.Text);
        Assert.Equal(0, host.Runtime.Sequences.Count);
    }

    [Fact]
    public void No_pause_types_a_letter_every_frame()
    {
        var (host, label) = Typer("abcd", 0f);

        for (int frame = 1; frame <= 4; frame++)
        {
            host.Step();
            Assert.Equal("abcd"[..frame], label.Text);
        }
    }

    [Fact]
    public void Hidden_while_typing_it_never_finishes_and_shown_again_it_does_not_start_over()
    {
        var (host, label) = Typer("abcdef", 0.1f);
        // A pause of 0.1 s is 6 frames, so letters come 7 frames apart, on frames 1, 8 and 15.
        // After 10 frames the text is "ab".
        host.Step(10);
        string partial = label.Text;

        label.SceneObject.SetActive(false);
        host.Step(60);
        label.SceneObject.SetActive(true);
        // The four letters left would need about 28 frames, so 120 are plenty to show that typing
        // does not go on.
        host.Step(120);

        Assert.Equal("ab", partial);
        Assert.Equal(partial, label.Text);
    }

    [Fact]
    public void Without_a_label_it_types_nothing()
    {
        // Strict is off because the failure in Start is expected here and is read from the log.
        var host = FlowHost.Fixture(scene => scene.CreateObject("Caption").AddComponent(new TextTyper()), strict: false);

        host.Step(10);

        Assert.Equal(0, host.Runtime.Sequences.Count);
        Assert.Contains(host.Log.Entries, e => e.Contains("TextTyper.Start failed"));
    }

    private static (HeadlessHost, TextLabel) Typer(string text, float pause)
    {
        TextLabel? label = null;
        var host = FlowHost.Fixture(scene =>
        {
            SceneObject obj = scene.CreateObject("Caption");
            label = obj.AddComponent(new TextLabel { Text = text });
            obj.AddComponent(new TextTyper { letterPause = pause });
        });
        // Fixture has run the callback by now, so the label is set.
        return (host, label!);
    }
}
