using Emberwake.Platform;

namespace Emberwake.Desktop.Sim;

/// <summary>
/// A games service that never signs in and keeps its saved variables in memory: what a headless
/// run needs of the service, and nothing that reaches a disk or a network.
/// </summary>
public sealed class MemoryGamesService : IGamesService
{
    public event Action? InitializationComplete { add { } remove { } }
    public event Action<bool>? SignedInChanged { add { } remove { } }
    public event Action? SignInFailed { add { } remove { } }
    public event Action<bool>? CloudLoadComplete { add { } remove { } }

    public MemoryCloudSave Saves { get; } = new();

    public bool IsSignedIn => false;
    public string PlayerId => "";
    public ICloudSave CloudSave => Saves;

    public void Initialize(bool cloudSave, bool autoSignIn, bool autoCloudLoad) { }

    /// <summary>A sign-in is refused: a simulated player has no account.</summary>
    public void SignIn(bool autoCloudLoad, Action<bool>? onResult = null) => onResult?.Invoke(false);

    public void SignOut() { }
}
