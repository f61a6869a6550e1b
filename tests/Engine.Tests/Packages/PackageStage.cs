using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Tests.Packages;

/// <summary>
/// A headless runtime for the package tests: objects made here join the running scene at once, and
/// the frame length is an exact binary fraction so times add up without drift.
/// </summary>
public sealed class PackageStage : IDisposable
{
    public const float FrameLength = 0.125f;

    public PackageStage(float screenWidth = 1920, float screenHeight = 1080)
    {
        Host = new HeadlessHost(screenWidth: screenWidth, screenHeight: screenHeight) { FrameLength = FrameLength };
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public GameObject Create(string name, GameObject? parent = null) => Runtime.Scenes.ActiveScene.CreateObject(name, parent);

    /// <summary>An object that is off from the start, so its components wait for the switch-on.</summary>
    public GameObject CreateOff(string name)
    {
        var go = Create(name);
        go.SetActive(false);
        return go;
    }

    public void RunFrames(int count) => Host.Frames(count);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>A canvas over the screen, scaled from 1920x1080.</summary>
    public GameObject CreateCanvas()
    {
        var go = Create("Canvas");
        go.AddComponent<RectTransform>();
        go.AddComponent<CanvasScaler>();
        go.AddComponent<Canvas>();
        return go;
    }

    /// <summary>An image centred on its parent's centre, at an offset in canvas units.</summary>
    public Image CreateImage(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size)
    {
        var go = Create(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = size;
        return go.AddComponent<Image>();
    }

    public void Dispose() => Host.Dispose();
}
