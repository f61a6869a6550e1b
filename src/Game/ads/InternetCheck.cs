using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Platform;
using SunnysideDays.Engine.Scenes;

namespace SunnysideDays.Game.Ads;

/// <summary>
/// Watches the network for the whole run: while the machine reports no connection, a dialog that
/// says so covers the screen; it goes by itself when the connection is back. The dialog is made
/// outside the scenes, so a scene change under it does not take it away.
/// </summary>
public sealed class InternetCheck : Component
{
    public static InternetCheck? Instance { get; private set; }

    public bool isToCheckInternetConnection;
    public ObjectTemplate? noInternetDialog;
    public GameObject? netCheckDialog;
    public bool isDialogShown;

    private bool _duplicate;

    /// <summary>Fires when the watcher is created: the first one serves the run; a later one removes itself (the component only).</summary>
    protected override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed && Instance.Runtime == Runtime)
        {
            _duplicate = true;
            Runtime.Destroy(this);
            return;
        }
        Instance = this;
    }

    /// <summary>Fires when the watcher is destroyed.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the first frame: a watcher that checks stays for the run.</summary>
    protected override void Start()
    {
        if (!_duplicate && isToCheckInternetConnection) Runtime.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Fires every frame: the dialog follows the machine's report.</summary>
    protected override void Update()
    {
        if (_duplicate || !isToCheckInternetConnection) return;
        var reach = Runtime.Device.InternetReachability;
        if (reach == NetworkReachability.NotReachable && !isDialogShown)
        {
            if (noInternetDialog == null) return;
            netCheckDialog = noInternetDialog.Instantiate(Runtime.Scenes.Persistent);
            isDialogShown = true;
        }
        else if (reach is NetworkReachability.ReachableViaCarrierDataNetwork or NetworkReachability.ReachableViaLocalAreaNetwork && isDialogShown)
        {
            Runtime.Destroy(netCheckDialog);
            netCheckDialog = null;
            isDialogShown = false;
        }
    }
}
