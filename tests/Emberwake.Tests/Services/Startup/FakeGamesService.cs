/*
 * Stands in for the games service in the start-up tests. Initialize and SignIn only record that
 * they were called; nothing is answered until the test calls one of the Raise methods, so the test
 * decides the order of the signals.
 */
using Emberwake.Platform;

namespace Emberwake.Tests.Services.Startup;

/// <summary>A games service the test drives by hand: it records calls and raises signals when told.</summary>
public sealed class FakeGamesService : IGamesService
{
    /// <summary>
    /// Stays null until Initialize is called, then holds the arguments of the latest call.
    /// </summary>
    public (bool CloudSave, bool AutoSignIn, bool AutoCloudLoad)? Initialized { get; private set; }
    public int SignInCalls { get; private set; }
    public bool IsSignedIn { get; private set; }
    public string PlayerId => IsSignedIn ? "player-1" : "";
    public ICloudSave CloudSave => throw new NotSupportedException("The start-up tests load no saved variables.");

    public event Action? InitializationComplete;
    public event Action<bool>? SignedInChanged;
    public event Action? SignInFailed;
    public event Action<bool>? CloudLoadComplete;

    public void Initialize(bool cloudSave, bool autoSignIn, bool autoCloudLoad) => Initialized = (cloudSave, autoSignIn, autoCloudLoad);

    /// <summary>
    /// The callback is not invoked and IsSignedIn does not change; the test supplies the outcome
    /// through a Raise method.
    /// </summary>
    public void SignIn(bool autoCloudLoad, Action<bool>? onResult = null) => SignInCalls++;

    public void SignOut() => IsSignedIn = false;

    public void RaiseInitialized() => InitializationComplete?.Invoke();

    public void RaiseSignedIn()
    {
        // Set before the event so that a handler reading IsSignedIn or PlayerId already sees the
        // signed-in state.
        IsSignedIn = true;
        SignedInChanged?.Invoke(true);
    }

    public void RaiseSignInFailed() => SignInFailed?.Invoke();

    public void RaiseCloudLoad(bool success) => CloudLoadComplete?.Invoke(success);

    /// <summary>
    /// An event without handlers is null and counts as 0. SignedInChanged and SignInFailed are not
    /// counted.
    /// </summary>
    public int Subscribers => (CloudLoadComplete?.GetInvocationList().Length ?? 0) + (InitializationComplete?.GetInvocationList().Length ?? 0);
}
