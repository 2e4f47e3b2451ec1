using System.Text.Json;

namespace Emberwake.Platform.Local;

/// <summary>
/// The local player profile of the games service: a player id made at the first sign-in and kept
/// in its file afterwards. A damaged profile is kept aside and its previous generation used, else a
/// new id is made; a profile that cannot be opened now is left alone and signs nobody in.
/// </summary>
internal sealed class PlayerProfile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    private readonly string _path;
    private readonly Action<string> _log;
    private readonly Func<DateTime> _utcNow;
    private readonly AtomicFile _files;
    private string? _playerId;

    private readonly SaveStatus? _status;

    public PlayerProfile(string path, Action<string> log, Func<DateTime> utcNow, AtomicFile? files = null, SaveStatus? status = null)
    {
        _status = status;
        _path = path;
        _log = log;
        _utcNow = utcNow;
        _files = files ?? AtomicFile.Disk;
    }

    /// <summary>
    /// The player id, made and stored on first use; null while the profile exists but cannot be
    /// opened, since a new id would take the player's place.
    /// </summary>
    public string? PlayerId()
    {
        if (_playerId != null) return _playerId;
        Recovered<string> found = RecoveringRead.Read(_files, _path, Parse, _utcNow(), _log);
        if (found.Outcome == RecoveryOutcome.Blocked) return null;
        // A damaged profile was kept aside by the read; a new id means a new player, which the player is told.
        if (found.Outcome == RecoveryOutcome.Lost) _status?.PartWasReset("profile");
        _playerId = found.Content ?? Create();
        return _playerId;
    }

    private static string? Parse(string text, out string? reason)
    {
        reason = null;
        try
        {
            if (JsonSerializer.Deserialize<ProfileFile>(text, Options)?.PlayerId is { Length: > 0 } id) return id;
            reason = "it has no player id";
        }
        catch (JsonException e)
        {
            reason = e.Message;
        }
        return null;
    }

    private string Create()
    {
        string id = Guid.NewGuid().ToString("D");
        try
        {
            _files.Write(_path, JsonSerializer.Serialize(new ProfileFile { PlayerId = id }, Options), keepPrevious: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The id still serves this run; the next run makes another one.
            _log($"Player profile could not be written to {_path}: {e.Message}");
        }
        return id;
    }

    private sealed class ProfileFile
    {
        public string? PlayerId { get; set; }
    }
}
