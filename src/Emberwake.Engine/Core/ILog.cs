namespace Emberwake.Engine;

/// <summary>The debug log: plain diagnostic lines, never shown to the player.</summary>
public interface ILog
{
    void Log(string line);
}
