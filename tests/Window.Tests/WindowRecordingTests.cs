using System.Diagnostics;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Play;
using SunnysideDays.Tests.Support;
using Xunit;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// A run in the real window is recorded at the same seam as the scripted ones: the desktop's
/// pointer moved and clicked on the main menu's Play button (by xdotool, as a person's mouse
/// would), the window's own frame times, and the playback headless goes the same way, to the
/// level selection, in the same frame.
/// </summary>
public sealed class WindowRecordingTests : IClassFixture<WindowFixture>
{
    private readonly WindowFixture _window;

    public WindowRecordingTests(WindowFixture window) => _window = window;

    [SkippableFact]
    public void A_click_in_the_window_recorded_and_played_back_headless_reaches_the_same_screen_in_the_same_frame()
    {
        var host = _window.Host;
        Skip.If(host == null, WindowFixture.NoDisplay);
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed: nothing can move the desktop's pointer.");
        var scenes = host!.Runtime.Scenes;
        try
        {
            GameScenes.RegisterAll(scenes);
            ReturningPlayer.Prepare(host.Runtime.Prefs);
            var recorder = InputRecorder.Begin(host.Runtime, "MainMenu", seed: 11, "a click on Play in the window");
            scenes.LoadSceneNow("MainMenu");
            host.RunFrames(30);
            var play = Find(host, "Play Button").GetComponent<RectTransform>()!.ScreenRect;
            string window = Xdotool("search", "--name", "Sunnyside Days window test").Split('\n')[0];
            Xdotool("mousemove", "--window", window, $"{(int)(play.X + play.Width / 2)}", $"{(int)(play.Y + play.Height / 2)}");
            host.RunFrames(5);
            // Held over a few frames: raylib reads the button's state once a frame, and a press and
            // release inside one poll would read as no press at all.
            Xdotool("mousedown", "1");
            host.RunFrames(3);
            Xdotool("mouseup", "1");
            int frames = 0;
            while (frames++ < 600 && scenes.ActiveSceneName != "LevelSelection") host.Frame();
            var recording = recorder.Stop();
            Assert.True(scenes.ActiveSceneName == "LevelSelection", $"still in {scenes.ActiveSceneName}; play at {play}; input frames: {string.Join(" | ", recording.Frames.Where(f => f.Contains('m') || f.Contains('p')).Take(20))}; ads: {string.Join(",", host.Runtime.Scenes.AllLiveObjects().Where(g => g.ActiveInHierarchy && g.Name.Contains("Ad")).Select(g => g.Name))}");
            Assert.Contains(recording.Frames, f => f.Contains("m0.3")); // the press reached the game through raylib

            using var game = new GameHost();
            int played = 0, arrived = -1;
            InputPlayback.Play(game.Host.Runtime, recording, () =>
            {
                played++;
                if (arrived < 0 && game.SceneName == "LevelSelection") arrived = played;
            });
            Assert.Equal("LevelSelection", game.SceneName);
            Assert.Equal(recording.Frames.Count, arrived);
        }
        finally
        {
            scenes.LoadSceneNow(TestScene.Name);
            AdsAndInterfaceScreenshotTests.ClearSurvivors(host);
            host.RunFrames(5);
        }
    }

    private static GameObject Find(RaylibHost host, string name) =>
        host.Runtime.Scenes.AllLiveObjects().First(go => go.Name == name && go.ActiveInHierarchy);

    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(" ", args)} failed: {p.StandardError.ReadToEnd()}");
        return output.Trim();
    }
}
