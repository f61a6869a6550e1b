namespace SunnysideDays.Engine.Platform;

/// <summary>How the machine reaches the network, as its own network state tells.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
