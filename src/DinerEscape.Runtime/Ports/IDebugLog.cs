namespace DinerEscape.Runtime.Ports;

/// <summary>The debug log: information and error lines, never shown to the player.</summary>
public interface IDebugLog
{
    void Info(string line);
    void Error(string line);
}
