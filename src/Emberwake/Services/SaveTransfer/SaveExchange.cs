using System.Globalization;
using Emberwake.Platform;
using Emberwake.Platform.Local;

namespace Emberwake.Services.SaveTransfer;

/// <summary>
/// Settings → Export and Import over the data folder. An export writes out what the run holds
/// back, then puts the whole save (both copies of the progress and the device settings) as one
/// text on the clipboard and in "emberwake-save.txt". An import checks a text (or the file a
/// path names) and changes nothing unless it is whole and readable; then it keeps the current
/// save as "save-backup-(time).txt", commits the import (<see cref="ImportJournal"/>), writes the
/// files and opens the saves again over them, so the next scene plays the imported save.
/// </summary>
public sealed class SaveExchange
{
    public const string ExportFileName = "emberwake-save.txt";
    public const string BackupPrefix = "save-backup-";

    /// <summary>The longest text read from a file: the two copies at their largest, and room.</summary>
    private const long MaxFileBytes = 3 * LocalCloudSave.MaxCopyBytes;

    private readonly string _dataFolder;
    private readonly LocalServices _services;
    private readonly AtomicFile _files;
    private readonly Action<string> _log;
    private readonly Func<DateTime> _utcNow;

    public SaveExchange(string dataFolder, LocalServices services, AtomicFile files, Action<string> log, Func<DateTime>? utcNow = null)
    {
        _dataFolder = dataFolder;
        _services = services;
        _files = files;
        _log = log;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string ExportPath => Path.Combine(_dataFolder, ExportFileName);

    /// <summary>The outcome of an export: the text, whether it reached the clipboard, and the file (null when it could not be written).</summary>
    public sealed record Exported(string? Text, bool Copied, string? File, TransferProblem? Problem);

    /// <summary>The whole save, on the clipboard and in the export file.</summary>
    public Exported Export(IClipboard? clipboard)
    {
        string? text = CurrentText(out TransferProblem? problem);
        if (text == null) return new Exported(null, false, null, problem);
        bool copied = clipboard?.CopyText(text) == true;
        string? file = ExportPath;
        try
        {
            _files.Write(file, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Export: the save could not be written to {file}: {e.Message}");
            problem = new TransferProblem("transfer.problem_export_file", $"The file {file} could not be written ({e.Message}).", file, e.Message);
            file = null;
        }
        _log($"Export: the save was exported{(copied ? " to the clipboard" : "")}{(file != null ? $" and to {file}" : "")}.");
        return new Exported(text, copied, file, problem);
    }

    /// <summary>A checked import, ready to be made: what it holds and what it brings.</summary>
    public sealed record Checked(SaveFiles Files, SaveSummary Summary, string Text);

    /// <summary>
    /// Reads what the player gave: an exported text, or the path of a file holding one (as a
    /// file manager copies it: quoted, or as a file:// address). Null with the reason when it is
    /// no save this game can import; nothing is changed either way.
    /// </summary>
    public Checked? Check(string? input, out TransferProblem? problem)
    {
        string text = (input ?? "").Trim();
        if (text.Length == 0)
        {
            problem = new TransferProblem("transfer.problem_empty", "The text is empty.");
            return null;
        }
        if (!text.StartsWith(SaveText.Header, StringComparison.Ordinal) && !text.Contains('\n') && PathOf(text, _dataFolder) is { } path)
        {
            FileRead read = _files.Read(path, MaxFileBytes);
            if (read.Status != ReadStatus.Read)
            {
                problem = read.Status == ReadStatus.Missing
                    ? new TransferProblem("transfer.problem_no_file", $"There is no file {path}.", path)
                    : new TransferProblem("transfer.problem_file", $"The file {path} cannot be read ({read.Error}).", path, read.Error ?? "");
                return null;
            }
            text = read.Text!;
        }
        if (SaveText.Read(text, out problem) is not { } files) return null;
        return new Checked(files, SaveSummary.Of(files), text);
    }

    /// <summary>The outcome of an import: the backup kept of the save it replaced, and whether the saves now hold it.</summary>
    public sealed record Imported(bool Done, string? Backup, TransferProblem? Problem);

    /// <summary>
    /// Makes a checked import. Refused, with nothing changed, when the current save cannot be
    /// kept as a backup or the import cannot be committed. Committed but not written (a disk that
    /// fills in the middle), the import is finished at the next start, and the run goes on
    /// meanwhile. Done, the saves are open over the imported files: load a scene to play them.
    /// </summary>
    public Imported Import(Checked import)
    {
        string? current = CurrentText(out TransferProblem? problem);
        if (current == null) return new Imported(false, null, problem);
        string stem = Path.Combine(_dataFolder, BackupPrefix + _utcNow().ToUniversalTime().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        string backup = stem + ".txt";
        for (int n = 2; File.Exists(backup); n++) backup = $"{stem}-{n}.txt";
        try
        {
            _files.Write(backup, current);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Import refused: the current save could not be kept as {backup}: {e.Message}");
            return new Imported(false, null, new TransferProblem("transfer.problem_backup", $"The current save could not be kept as a backup ({e.Message}).", e.Message));
        }
        try
        {
            ImportJournal.Begin(_dataFolder, import.Text, _files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Import refused: it could not be written to the data folder: {e.Message}");
            return new Imported(false, backup, new TransferProblem("transfer.problem_write", $"The import could not be written ({e.Message}).", e.Message));
        }
        try
        {
            ImportJournal.Finish(_dataFolder, _files, _log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Import committed but not finished: {e.Message}; it is finished at the next start.");
            return new Imported(false, backup, new TransferProblem("transfer.problem_finish", $"The import will be finished when the game starts again ({e.Message}).", e.Message));
        }
        _services.Reopen();
        _log($"Import: the save was imported; the one it replaced is kept as {backup}.");
        return new Imported(true, backup, null);
    }

    /// <summary>The save as the files hold it once the run has written what it held back.</summary>
    private string? CurrentText(out TransferProblem? problem)
    {
        problem = null;
        _services.FlushSaves();
        (string device, string cloud, string settings) = ImportJournal.Paths(_dataFolder);
        string?[] texts = new string?[3];
        string[] paths = { device, cloud, settings };
        for (int i = 0; i < paths.Length; i++)
        {
            FileRead read = _files.Read(paths[i], MaxFileBytes);
            texts[i] = read.Status switch
            {
                ReadStatus.Read => read.Text,
                ReadStatus.Missing => i < 2 ? ImportJournal.EmptyCopy : ImportJournal.EmptySettings,
                _ => null,
            };
            if (texts[i] == null)
            {
                problem = new TransferProblem("transfer.problem_file", $"The file {paths[i]} cannot be read ({read.Error}).", paths[i], read.Error ?? "");
                return null;
            }
        }
        return SaveText.Write(new SaveFiles(texts[0]!, texts[1]!, texts[2]!), _utcNow());
    }

    /// <summary>
    /// The file a pasted or typed path names, or null when the text is no path: one with a folder
    /// in it or a file name ending in ".txt"; a bare name is looked for in the data folder.
    /// </summary>
    private static string? PathOf(string text, string dataFolder)
    {
        string path = text.Trim().Trim('"', '\'');
        if (path.StartsWith("file://", StringComparison.OrdinalIgnoreCase) && Uri.TryCreate(path, UriKind.Absolute, out Uri? uri)) path = uri.LocalPath;
        if (path.StartsWith("~/", StringComparison.Ordinal)) path = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), path[2..]);
        bool looksLikePath = path.Contains('/') || path.Contains('\\') || path.EndsWith(".txt", StringComparison.OrdinalIgnoreCase);
        if (!looksLikePath || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0) return null;
        return Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(dataFolder, path));
    }
}
