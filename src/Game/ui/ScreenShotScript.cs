using System.Globalization;
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;

namespace Trevolk.Utilities;

/// <summary>
/// The developers' camera for store pictures and videos: it flies with W, A, S, D and the mouse
/// (when movement is allowed), F saves a numbered screenshot at four times the screen's size into
/// the user's pictures folder, P pauses and resumes, and I starts (O stops) a recording that
/// freezes the game and saves one screenshot each time 1/12 s of game time has passed. A file that
/// already exists is never written over: the number moves on to the next free one.
/// </summary>
public sealed class ScreenShotScript : Component
{
    public enum RotationAxes
    {
        MouseXAndY = 0,
        MouseX = 1,
        MouseY = 2,
    }

    public const string ImageNameKey = "ImageName";

    public string ImagePrefix = "Image ";
    public int imageName;
    public int resolutionX = 4;
    public float CurrentTime;
    public bool TakingScreenShots;
    public float VideoRecordingFPS = 12f;
    public bool StartRecording;
    public bool inScreenShot;
    public bool paused;
    public bool AllowMovement;
    public RotationAxes axes = RotationAxes.MouseXAndY;
    public float sensitivityX = 15f;
    public float sensitivityY = 15f;
    public float minimumY = -60f;
    public float maximumY = 60f;
    public float rotationY;
    public float MoveSpeed = 20f;
    public float ZoomAmount;
    public float MaxZoom = 100000000f;
    public float ZoomSpeed = 10f;
    public bool LockCurser;

    /// <summary>The folder screenshots go to; the user's pictures folder unless a test says otherwise.</summary>
    public string? folder;

    private bool _wasRecording;

    /// <summary>The file the last screenshot went to, or null.</summary>
    public string? LastPath { get; private set; }

    /// <summary>Fires on the first frame: the numbering goes on from the last run's.</summary>
    protected override void Start() => imageName = Runtime.Prefs.GetInt(ImageNameKey, 0);

    /// <summary>Fires each physics step: the cursor lock, and the recording keys.</summary>
    protected override void FixedUpdate()
    {
        var input = Runtime.Input;
        Runtime.Device.CursorLocked = LockCurser;
        if (input.GetKeyUp(Key.I)) StartRecording = true;
        if (input.GetKeyUp(Key.O))
        {
            StartRecording = false;
            CancelInvoke(nameof(TakeScreenShot));
        }
        if (!StartRecording)
        {
            TakingScreenShots = false;
            // Only the end of a recording gives the time back: setting it on every step would undo
            // every pause of the game (the pause screen, the objective screen) in a test build.
            if (_wasRecording) Runtime.Clock.TimeScale = 1f;
        }
        else
        {
            TakingScreenShots = true;
        }
        _wasRecording = StartRecording;
    }

    /// <summary>Fires every frame: flying, the screenshot and pause keys, and the recorded frames.</summary>
    protected override void Update()
    {
        var input = Runtime.Input;
        if (AllowMovement) MoveCamera();
        if (input.GetKeyUp(Key.F)) TakeScreenShot();
        if (input.GetKeyUp(Key.P))
        {
            if (paused)
            {
                paused = false;
                Runtime.Clock.TimeScale = 1f;
                Runtime.Log.Info("Resume");
            }
            else
            {
                Runtime.Log.Info("Pause");
                paused = true;
                Runtime.Clock.TimeScale = 0f;
            }
        }
        if (TakingScreenShots)
        {
            CurrentTime += Runtime.Clock.DeltaTime;
            Runtime.Log.Info("Current time" + CurrentTime.ToString(CultureInfo.InvariantCulture));
            if (1f / VideoRecordingFPS < CurrentTime)
            {
                CurrentTime = 0f;
                Runtime.Clock.TimeScale = 0f;
                Invoke(nameof(TakeScreenShot), 0f);
            }
        }
        if (inScreenShot)
        {
            Runtime.Log.Info("Out of Screen Shot");
            inScreenShot = false;
        }
    }

    public void TakeScreenShot()
    {
        inScreenShot = true;
        Runtime.Log.Info("Taking Screen Shot");
        var target = folder ?? Runtime.Device.PicturesFolder;
        imageName++;
        // Pictures the player keeps in that folder are never written over.
        while (File.Exists(FileFor(target, imageName))) imageName++;
        Runtime.Prefs.SetInt(ImageNameKey, imageName);
        Runtime.Log.Info("Capturing Screen Shot");
        LastPath = FileFor(target, imageName);
        Runtime.Device.CaptureScreen(LastPath, Math.Max(1, resolutionX), overwrite: false);
        Runtime.Log.Info("Done Screen Shot Capture");
    }

    /// <summary>The screenshot file for a number: the prefix, the number and ".png".</summary>
    public string FileFor(string directory, int number) =>
        Path.Combine(directory, ImagePrefix + number.ToString(CultureInfo.InvariantCulture) + ".png");

    public void MoveCamera()
    {
        var input = Runtime.Input;
        float step = MoveSpeed * Runtime.Clock.DeltaTime;
        var move = Vector3.Zero;
        if (input.GetKey(Key.W)) move += Transform.Forward;
        if (input.GetKey(Key.S)) move -= Transform.Forward;
        if (input.GetKey(Key.A)) move -= Transform.Right;
        if (input.GetKey(Key.D)) move += Transform.Right;
        Transform.Position += move * step;

        var angles = Transform.LocalEulerAngles;
        switch (axes)
        {
            case RotationAxes.MouseX:
                Transform.LocalRotation *= MathUtil.Euler(0f, input.GetAxis("Mouse X") * sensitivityX, 0f);
                break;
            case RotationAxes.MouseXAndY:
                float yaw = angles.Y + input.GetAxis("Mouse X") * sensitivityX;
                rotationY = Math.Clamp(rotationY + input.GetAxis("Mouse Y") * sensitivityY, minimumY, maximumY);
                Transform.LocalEulerAngles = new Vector3(-rotationY, yaw, 0f);
                break;
            default:
                rotationY = Math.Clamp(rotationY + input.GetAxis("Mouse Y") * sensitivityY, minimumY, maximumY);
                Transform.LocalEulerAngles = new Vector3(-rotationY, angles.Y, 0f);
                break;
        }

        float wheel = input.GetAxis("Mouse ScrollWheel");
        Runtime.Log.Info("Zoom Value " + wheel.ToString(CultureInfo.InvariantCulture));
        if (wheel != 0f)
        {
            ZoomAmount = Math.Clamp(ZoomAmount + wheel, -MaxZoom, MaxZoom);
            float distance = MathF.Min(MathF.Abs(wheel), MaxZoom - MathF.Abs(ZoomAmount)) * ZoomSpeed * MathF.Sign(wheel);
            Transform.Position += Transform.Forward * distance;
        }
    }
}
