using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Ui;

namespace Trevolk.Utilities;

/// <summary>
/// A parking bay: while a body with the tag stays in its trigger area the gauge fills a little each
/// physics step; when it is full the gauge goes and the parking is complete, once.
/// </summary>
public sealed class ParkingHandler : Component
{
    public string comparingTag = "";
    public float fillingSpeed = 0.004f;
    public Image? parkingImage;
    public bool imageBackToStartWhenExit;
    public EventHook ParkingCompleteEvent = new();
    public bool isTrigger;
    public bool isFillingComplete;

    /// <summary>First frame: the gauge becomes a filled image, empty.</summary>
    protected override void Start()
    {
        if (parkingImage == null)
        {
            Runtime.Log.Error("No Image passed in parking handler");
            return;
        }
        if (parkingImage.Sprite == null)
        {
            Runtime.Log.Error("Image Missing in parking image");
            return;
        }
        parkingImage.Type = ImageType.Filled;
        parkingImage.FillAmount = 0f;
    }

    /// <summary>Fires after the physics step in which a body entered the bay.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (isFillingComplete || !other.GameObject.CompareTag(comparingTag)) return;
        if (!isTrigger)
        {
            isTrigger = true;
            if (parkingImage != null) parkingImage.FillAmount = 0f;
        }
        Runtime.Log.Info("trigger enter" + other.GameObject.Name);
        parkingImage?.GameObject.SetActive(true);
    }

    /// <summary>Fires after each physics step in which a body stays in the bay.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!other.GameObject.CompareTag(comparingTag) || parkingImage == null) return;
        parkingImage.FillAmount += fillingSpeed;
        if (!isFillingComplete && parkingImage.FillAmount >= 1f)
        {
            isFillingComplete = true;
            parkingImage.GameObject.SetActive(false);
            ParkingCompleteEvent.Invoke();
        }
    }

    /// <summary>Fires after the physics step in which a body left the bay.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(comparingTag)) return;
        parkingImage?.GameObject.SetActive(false);
        if (imageBackToStartWhenExit && parkingImage != null) parkingImage.FillAmount = 0f;
    }
}
