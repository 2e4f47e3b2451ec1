using Emberwake.Engine;

namespace Emberwake.Services.Startup;

/// <summary>Called by the intro animation when it ends: goes on to the battle.</summary>
public sealed class OnIntroAnimationEnd : Component
{
    public void LoadLevel() => Runtime.Scenes.LoadScene(LevelLoader.BattleScene);
}
