namespace DinerEscape.Runtime.Ports;

public interface IReachability
{
    /// <summary>True when the device can reach a network by any means.</summary>
    bool IsReachable { get; }
}
