using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// Frames in the real window whose words change (a countdown's label every frame, a line being
/// typed letter by letter) make no garbage: garbage there would bring collections into play.
/// </summary>
public sealed class FrameAllocationTests : IClassFixture<WindowFixture>
{
    private readonly WindowFixture _window;

    public FrameAllocationTests(WindowFixture window) => _window = window;

    [SkippableTheory]
    [InlineData(false)] // a new label every frame
    [InlineData(true)]  // one line typed a letter a frame
    public void Frames_whose_text_changes_allocate_nothing(bool typed)
    {
        Skip.If(_window.Host == null, WindowFixture.NoDisplay);
        var host = _window.Host!;
        var text = host.Runtime.Scenes.AllLiveObjects().Select(o => o.GetComponent<Text>()).First(t => t != null)!;
        var was = text.Value;
        const string line = "Pick up the toys and put them in the box before the time runs out.";
        var labels = Enumerable.Range(0, 120).Select(s => $"{s / 60:00}:{s % 60:00}").ToArray();
        try
        {
            void Show(int frame)
            {
                if (typed) text.ShowTyped(line, frame % line.Length + 1);
                else text.Value = labels[frame % labels.Length];
            }
            // A round first: the layouts and fonts of these words are made once.
            for (int i = 0; i < 120; i++) { Show(i); host.Frame(); }
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 120; i++) { Show(i); host.Frame(); }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, allocated);
        }
        finally
        {
            text.Value = was;
            host.RunFrames(2);
        }
    }
}
