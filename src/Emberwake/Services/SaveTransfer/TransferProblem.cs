namespace Emberwake.Services.SaveTransfer;

/// <summary>
/// Why an import was refused, or an export failed: the text the player reads (a key of the string
/// tables with its values) and a plain English line for the log.
/// </summary>
public sealed record TransferProblem(string Key, string LogLine, params object[] Args)
{
    public override string ToString() => LogLine;
}
