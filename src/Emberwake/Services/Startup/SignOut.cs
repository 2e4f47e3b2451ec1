using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Services.Startup;

/// <summary>The sign-out button. The device remembers the earlier sign-in, so the next start signs in by itself again.</summary>
public sealed class SignOut : Component
{
    public void BtnSignOut() => Runtime.Services.Get<IGamesService>().SignOut();
}
