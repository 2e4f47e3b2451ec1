using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Emberwake.Platform.CloudSave;

namespace Emberwake.Services.SaveTransfer;

/// <summary>
/// The exported save as one text a player can paste into a message or a file and back:
/// <code>
/// Emberwake save
/// format: 1
/// exported: 2026-01-01T20:42:00Z
/// checksum: sha256:…
/// (the content in Base64, in lines of 76)
/// </code>
/// The content is the UTF-8 JSON of the three files. The checksum is the SHA-256 of the Base64
/// text, so a text cut short, or changed by hand or by a mail program, is refused as a whole
/// instead of being imported in part. Whitespace around the lines and Windows line ends do not count.
/// </summary>
public static class SaveText
{
    /// <summary>The format this build writes, and the newest it reads.</summary>
    public const int CurrentFormat = 1;

    public const string Header = "Emberwake save";

    private const int LineLength = 76;

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static string Write(SaveFiles files, DateTime exportedUtc)
    {
        string content = Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(new Content
        {
            DeviceCopy = files.DeviceCopy, CloudCopy = files.CloudCopy, DeviceSettings = files.DeviceSettings,
        }, Json));
        var text = new StringBuilder(content.Length + content.Length / LineLength + 200);
        text.Append(Header).Append('\n');
        text.Append("format: ").Append(CurrentFormat.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("exported: ").Append(exportedUtc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture)).Append('\n');
        text.Append("checksum: sha256:").Append(Checksum(content)).Append('\n');
        for (int i = 0; i < content.Length; i += LineLength)
            text.Append(content, i, Math.Min(LineLength, content.Length - i)).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// The files a text holds, or exactly what is wrong with it: not a save at all, a newer
    /// format, a wrong checksum, content that cannot be read, or a file in it that is no save.
    /// </summary>
    public static SaveFiles? Read(string text, out TransferProblem? problem)
    {
        problem = null;
        string[] lines = text.Replace("\r", "").Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0) return Refuse(out problem, "transfer.problem_empty", "The text is empty.");
        if (lines[0] != Header)
            return Refuse(out problem, "transfer.problem_not_save", $"The text does not begin with \"{Header}\": it is not an exported save.");

        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        var content = new StringBuilder();
        foreach (string line in lines.AsSpan(1))
        {
            // Base64 has no colon: a line with one is a header field.
            int colon = line.IndexOf(':');
            if (colon > 0 && content.Length == 0) fields[line[..colon].Trim()] = line[(colon + 1)..].Trim();
            else content.Append(line);
        }

        if (!fields.TryGetValue("format", out string? formatText) || !int.TryParse(formatText, NumberStyles.None, CultureInfo.InvariantCulture, out int format) || format < 1)
            return Refuse(out problem, "transfer.problem_no_format", "The text has no readable format number.");
        if (format > CurrentFormat)
            return Refuse(out problem, "transfer.problem_newer", $"The save is of format {format}, from a newer version of the game; this one reads up to format {CurrentFormat}.", format, CurrentFormat);
        if (!fields.TryGetValue("checksum", out string? checksum) || !checksum.StartsWith("sha256:", StringComparison.Ordinal))
            return Refuse(out problem, "transfer.problem_no_checksum", "The text has no checksum.");
        string payload = content.ToString();
        if (payload.Length == 0) return Refuse(out problem, "transfer.problem_cut", "The text holds no save after its header: it was cut short.");
        if (!string.Equals(checksum["sha256:".Length..], Checksum(payload), StringComparison.OrdinalIgnoreCase))
            return Refuse(out problem, "transfer.problem_checksum", "The checksum does not match the content: the text was changed or cut short.");

        Content? read;
        try
        {
            read = JsonSerializer.Deserialize<Content>(Convert.FromBase64String(payload), Json);
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            return Refuse(out problem, "transfer.problem_content", $"The content cannot be read ({e.Message}).");
        }
        if (read?.DeviceCopy == null || read.CloudCopy == null || read.DeviceSettings == null)
            return Refuse(out problem, "transfer.problem_content", "The content lacks one of its three files.");
        var files = new SaveFiles(read.DeviceCopy, read.CloudCopy, read.DeviceSettings);
        return Check(files, out problem) ? files : null;
    }

    /// <summary>Each file must be what its name says, or the game would start from defaults over it.</summary>
    private static bool Check(SaveFiles files, out TransferProblem? problem)
    {
        problem = null;
        foreach ((string copy, string which) in new[] { (files.DeviceCopy, "device"), (files.CloudCopy, "cloud") })
        {
            try
            {
                SaveCopyFormat.Parse(copy, new List<SkippedEntry>());
            }
            catch (FormatException e)
            {
                problem = new TransferProblem("transfer.problem_copy", $"The {which} copy of the progress in it cannot be read ({e.Message}).");
                return false;
            }
        }
        try
        {
            using JsonDocument settings = JsonDocument.Parse(files.DeviceSettings);
            if (settings.RootElement.ValueKind == JsonValueKind.Object) return true;
        }
        catch (JsonException)
        {
        }
        problem = new TransferProblem("transfer.problem_settings", "The device settings in it cannot be read.");
        return false;
    }

    private static SaveFiles? Refuse(out TransferProblem problem, string key, string log, params object[] args)
    {
        problem = new TransferProblem(key, log, args);
        return null;
    }

    private static string Checksum(string payload) => Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(payload)));

    private sealed class Content
    {
        public string? DeviceCopy { get; set; }
        public string? CloudCopy { get; set; }
        public string? DeviceSettings { get; set; }
    }
}
