namespace DinerEscape.Runtime.Ports;

public interface IBrowser
{
    /// <summary>Opens an address in the system browser. Implementations refuse anything but absolute http(s) addresses.</summary>
    void Open(string address);
}
