using System.Numerics;
using SunnysideDays.Engine;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.ColorPicker;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Economy;
using SunnysideDays.Game.Frame;
using Trevolk;

namespace SunnysideDays.Game.Tests.Economy;

/// <summary>
/// A garage in a headless runtime, wired as the garage scene wires it but small enough to read:
/// the sound and coin managers (the balance text is a coin display), one vehicle model per price,
/// each standing at its own spot with its own paint, the buy button with its label as child 0, the
/// onward button, the three dialogs, the camera pivot, the paint panel with a picker and its
/// painter, and the arrow-key handler over two browse buttons. Nothing has run its first frame
/// until <see cref="Start"/>. The loading scene is a stub; every clip started is recorded.
/// </summary>
public sealed class GarageStage : IDisposable
{
    public const float Frame64 = 1f / 64f;
    public static readonly Color[] Paints = [new(1, 0, 0), new(0, 0.5f, 1), new(0.2f, 0.8f, 0.2f), new(1, 0.8f, 0)];

    public GarageStage(int balance, params int[] prices)
    {
        Prefs = new InMemoryPreferenceStore();
        Prefs.SetInt(PrefsConstants.TOTAL_COINS, balance);
        Host = new HeadlessHost(Prefs, assetsFolder: ResourceStore.DefaultFolder) { FrameLength = Frame64 };
        Runtime.Scenes.Register("Garage Stage", _ => { });
        Runtime.Scenes.Register(PrefsConstants.LOADING_SCENE_NAME, scene => scene.CreateObject("Loading Stub"));
        Runtime.Scenes.LoadSceneNow("Garage Stage");
        Runtime.Audio.ClipStarted += clip => Started.Add(clip.Name);

        Create("Sounds").AddComponent<SoundManager>();
        var canvas = Create("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        BalanceText = Widget(canvas, "Balance").AddComponent<Text>();
        Coins = Create("Coins").AddComponent<CoinManager>();
        Coins.coinsTextArray.Add(BalanceText);

        Buy = Widget(canvas, "Buy");
        PriceLabel = Widget(Buy, "Label").AddComponent<Text>();
        Onward = Widget(canvas, "Onward");
        PurchaseDialog = Widget(canvas, "Purchase Dialog");
        NotEnoughDialog = Widget(canvas, "Not Enough Dialog");
        BoughtDialog = Widget(canvas, "Bought Dialog");
        foreach (var dialog in new[] { PurchaseDialog, NotEnoughDialog, BoughtDialog }) dialog.SetActive(false);
        Pivot = Create("Camera Pivot");
        PaintPanel = Widget(canvas, "Paint Panel");
        Picker = ColorPickerBuilder.Build(PaintPanel, "Picker", 200, Color.White);

        Garage = Create("Garage").AddComponent<GarageManager>();
        for (int i = 0; i < prices.Length; i++)
        {
            var model = Create("Vehicle " + i);
            model.Transform.Position = new Vector3(i * 10, 0, 0);
            model.AddComponent<Rigidbody>();
            Garage.carsArray.Add(new CarWithProperties
            {
                carModel = model,
                price = prices[i],
                bodyMaterial = new Material { Name = "Paint " + i },
                defaultColor = Paints[i % Paints.Length],
            });
        }
        Garage.totalCoinsText = BalanceText;
        Garage.nextScreenButton = Onward;
        Garage.purchaseBtn = Buy;
        Garage.purchaseDialog = PurchaseDialog;
        Garage.notEnoughCoinsDialog = NotEnoughDialog;
        Garage.purchaseConfirmationDialog = BoughtDialog;
        Garage.colorPicker = PaintPanel;
        Garage.rotatingCam = Pivot;

        Painter = Create("Painter").AddComponent(new ColorPickerTester { picker = Picker });
        Previous = Widget(canvas, "Previous").AddComponent<Button>();
        Next = Widget(canvas, "Next").AddComponent<Button>();
        Previous.OnClick.AddListener(() => { Garage.selectCarPrevBtn(); Painter.changeValue(); });
        Next.OnClick.AddListener(() => { Garage.selectCarNextBtn(); Painter.changeValue(); });
        Garage.GameObject.AddComponent(new GarageKeysHandler { garage = Garage, previousButton = Previous, nextButton = Next });
    }

    public HeadlessHost Host { get; }
    public GameRuntime Runtime => Host.Runtime;
    public InMemoryPreferenceStore Prefs { get; }
    public GarageManager Garage { get; }
    public CoinManager Coins { get; }
    public ColorPickerTester Painter { get; }
    public ColorPickerWidget Picker { get; }
    public Text BalanceText { get; }
    public Text PriceLabel { get; }
    public GameObject Buy { get; }
    public GameObject Onward { get; }
    public GameObject PurchaseDialog { get; }
    public GameObject NotEnoughDialog { get; }
    public GameObject BoughtDialog { get; }
    public GameObject PaintPanel { get; }
    public GameObject Pivot { get; }
    public Button Previous { get; }
    public Button Next { get; }
    public List<string> Started { get; } = new();

    public int Balance => Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0);
    public int Clicks => Started.Count(n => n == "Sounds/Click");
    public bool Owns(int index) => Prefs.GetInt(PrefsConstants.UnlockedVehicleKey(index), 0) == 1;
    public GameObject Model(int index) => Garage.carsArray[index].carModel!;

    /// <summary>Runs the first frame, and a few more so the painter's delayed call has run.</summary>
    public GarageStage Start()
    {
        Host.Frames(3);
        return this;
    }

    /// <summary>Indices of the models that are switched on.</summary>
    public List<int> Shown()
    {
        var shown = new List<int>();
        for (int i = 0; i < Garage.carsArray.Count; i++)
            if (Model(i).ActiveSelf) shown.Add(i);
        return shown;
    }

    /// <summary>Buys the shown vehicle the way the player does: the buy button, then Yes.</summary>
    public void BuyShown()
    {
        Garage.purchaseVehicle();
        Garage.purchaseDialogYesBtn();
    }

    public GameObject Create(string name, GameObject? parent = null) => Runtime.Scenes.ActiveScene.CreateObject(name, parent);

    private GameObject Widget(GameObject parent, string name)
    {
        var go = Create(name, parent);
        go.AddComponent<RectTransform>();
        return go;
    }

    public void Dispose() => Host.Dispose();
}
