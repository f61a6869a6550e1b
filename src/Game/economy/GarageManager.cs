using System.Globalization;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Trevolk;

namespace SunnysideDays.Game.Economy;

/// <summary>
/// The garage: one vehicle at a time on the stand, next and previous round the list, buying a
/// locked one with coins, and the ways on to the level selection, into play or home. Ownership is
/// stored per vehicle; the shown vehicle's index is stored on the way on.
/// </summary>
public sealed class GarageManager : Component
{
    public static GarageManager? Instance { get; private set; }

    public List<CarWithProperties> carsArray = new();
    public Text? totalCoinsText;
    public GameObject? nextScreenButton;
    public GameObject? purchaseBtn;
    public GameObject? purchaseDialog;
    public GameObject? notEnoughCoinsDialog;
    public GameObject? purchaseConfirmationDialog;
    public GameObject? colorPicker;
    public GameObject? rotatingCam;
    public int totalCoins;
    public int selectedCarIndex;
    public CarWithProperties? selectedCarWithProps;
    public PurchasingObject purchasingObject;

    /// <summary>Fires when the garage scene is created: this becomes the single garage manager.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the manager is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the garage's first frame: every model off and held still, the balance shown, vehicle 0 on the stand.</summary>
    protected override void Start()
    {
        nextScreenButton?.SetActive(false);
        purchaseBtn?.SetActive(false);
        totalCoins = Runtime.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0);
        if (totalCoinsText != null) totalCoinsText.Value = totalCoins.ToString(CultureInfo.InvariantCulture);
        foreach (var car in carsArray)
        {
            if (car.carModel == null) continue;
            car.carModel.SetActive(false);
            if (car.carModel.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = true;
                body.UseGravity = false;
            }
        }
        if (carsArray.Count > 0) showSelectedCar();
    }

    // ----- browsing -----

    public void showSelectedCar()
    {
        selectedCarWithProps = carsArray[selectedCarIndex];
        var model = selectedCarWithProps.carModel;
        if (model != null)
        {
            model.SetActive(true);
            if (rotatingCam != null) rotatingCam.Transform.Position = model.Transform.Position;
        }
        checkVehiclePurchaseStatus();
    }

    public void selectCarNextBtn() => Step(+1);

    public void selectCarPrevBtn() => Step(-1);

    private void Step(int direction)
    {
        if (carsArray.Count == 0) return;
        selectedCarWithProps?.carModel?.SetActive(false);
        selectedCarIndex = ((selectedCarIndex + direction) % carsArray.Count + carsArray.Count) % carsArray.Count;
        showSelectedCar();
        Click();
    }

    public void checkVehiclePurchaseStatus()
    {
        purchaseBtn?.SetActive(false);
        nextScreenButton?.SetActive(false);
        var car = carsArray[selectedCarIndex];
        if (car.price <= 0 || IsOwned(selectedCarIndex))
        {
            nextScreenButton?.SetActive(true);
            return;
        }
        if (purchaseBtn != null)
        {
            if (purchaseBtn.ChildCount > 0 && purchaseBtn.GetChild(0).GetComponent<Text>() is { } label)
                label.Value = PriceLabel(car.price);
            purchaseBtn.SetActive(true);
        }
    }

    /// <summary>The buy button's label: the word on the first line, the price and the dollar sign on the second.</summary>
    public static string PriceLabel(int price) => "Purchase\n" + price.ToString(CultureInfo.InvariantCulture) + "$";

    public bool IsOwned(int index) => Runtime.Prefs.GetInt(PrefsConstants.UnlockedVehicleKey(index), 0) == 1;

    // ----- buying -----

    public void purchaseVehicle()
    {
        purchasingObject = PurchasingObject.Vehicle;
        showPurchaseDialog();
    }

    public void showPurchaseDialog()
    {
        purchaseDialog?.SetActive(true);
        Click();
    }

    public void purchaseDialogYesBtn()
    {
        purchaseDialog?.SetActive(false);
        var car = carsArray[selectedCarIndex];
        int price = car.price;
        var coins = CoinManager.Instance;
        if (purchasingObject == PurchasingObject.Vehicle && (price <= 0 || IsOwned(selectedCarIndex)))
        {
            // A question left open over a vehicle that is already the player's must not charge twice.
            checkVehiclePurchaseStatus();
        }
        else if (coins == null)
        {
            Runtime.Log.Error("Coin Manager Missing!!!");
        }
        else if (coins.hasCoins(price, false))
        {
            purchaseConfirmationDialog?.SetActive(true);
            // The coins and the vehicle are one commit: a crash between them must not leave the
            // family paid up without the car.
            using (Runtime.Prefs.BeginBatch())
            {
                coins.RemoveCoins(price);
                if (purchasingObject == PurchasingObject.Vehicle) vehiclePurchased();
            }
        }
        else
        {
            notEnoughCoinsDialog?.SetActive(true);
        }
        Click();
    }

    public void vehiclePurchased()
    {
        Runtime.Prefs.SetInt(PrefsConstants.UnlockedVehicleKey(selectedCarIndex), 1);
        nextScreenButton?.SetActive(true);
        purchaseBtn?.SetActive(false);
        playSuccessfulEventSound();
    }

    public void playSuccessfulEventSound() => SoundManager.Instance?.PlayClip(GameSettings.getSuccessfulEventSound());

    public void purchaseDialogNoBtn()
    {
        purchaseDialog?.SetActive(false);
        Click();
    }

    public void purchaseConfirmationDialogOkBtn()
    {
        purchaseConfirmationDialog?.SetActive(false);
        Click();
    }

    /// <summary>True while one of the garage's dialogs waits for an answer.</summary>
    public bool IsDialogOpen =>
        purchaseDialog is { ActiveSelf: true } || notEnoughCoinsDialog is { ActiveSelf: true } ||
        purchaseConfirmationDialog is { ActiveSelf: true };

    public void toggleColorSelection() => colorPicker?.SetActive(!colorPicker.ActiveSelf);

    // ----- leaving -----

    public void startLevelSelection()
    {
        Click();
        Runtime.Prefs.SetInt(PrefsConstants.SELECTED_VEHICLE, selectedCarIndex);
        SceneNavigator.MoveTo(Runtime, PrefsConstants.LEVEL_SELECTION_SCENE_NAME);
    }

    public void startGamePlay()
    {
        Runtime.Prefs.SetInt(PrefsConstants.SELECTED_VEHICLE, selectedCarIndex);
        SceneNavigator.MoveTo(Runtime, PrefsConstants.GAMEPLAY_SCENE_NAME);
        Click();
    }

    public void backToMainMenu()
    {
        SceneNavigator.MoveTo(Runtime, PrefsConstants.MAIN_MENU_SCENE_NAME);
        Click();
    }

    private static void Click() => SoundManager.Instance?.playButtonClickSound();
}
