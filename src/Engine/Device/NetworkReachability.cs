namespace Engine.Device;

/// <summary>How the device could reach the internet, as far as it can tell without using the network.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
