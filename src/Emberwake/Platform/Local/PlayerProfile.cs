using System.Text.Json;

namespace Emberwake.Platform.Local;

/// <summary>
/// The local player profile of the games service: a player id made at the first sign-in and kept
/// in its file afterwards. A profile that cannot be read is kept aside and a new id is made.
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
    private string? _playerId;

    public PlayerProfile(string path, Action<string> log, Func<DateTime> utcNow)
    {
        _path = path;
        _log = log;
        _utcNow = utcNow;
    }

    /// <summary>The player id, made and stored on first use.</summary>
    public string PlayerId()
    {
        if (_playerId != null) return _playerId;
        _playerId = Read() ?? Create();
        return _playerId;
    }

    private string? Read()
    {
        if (!AtomicFile.TryRead(_path, out string? text, out string? error))
        {
            if (error != null) KeepAside(error);
            return null;
        }
        try
        {
            if (JsonSerializer.Deserialize<ProfileFile>(text!, Options)?.PlayerId is { Length: > 0 } id) return id;
            KeepAside("it has no player id");
        }
        catch (JsonException e)
        {
            KeepAside(e.Message);
        }
        return null;
    }

    private string Create()
    {
        string id = Guid.NewGuid().ToString("D");
        try
        {
            AtomicFile.Write(_path, JsonSerializer.Serialize(new ProfileFile { PlayerId = id }, Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The id still serves this run; the next run makes another one.
            _log($"Player profile could not be written to {_path}: {e.Message}");
        }
        return id;
    }

    private void KeepAside(string reason)
    {
        string? aside = AtomicFile.KeepAside(_path, _utcNow());
        _log($"Player profile {_path} could not be read ({reason}); {(aside != null ? $"kept as {aside}" : "it could not be moved aside")}, a new player id is made.");
    }

    private sealed class ProfileFile
    {
        public string? PlayerId { get; set; }
    }
}
