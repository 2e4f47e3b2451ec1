using Emberwake.Engine;

namespace Emberwake.Services.Startup;

/// <summary>The intro's skip button: goes straight to the battle.</summary>
public sealed class HandleSkipIntro : Component
{
    public SceneObject? button;

    protected override void Awake() => button?.GetComponent<Button>()?.OnClick.AddListener(goToGame);

    public void goToGame() => Runtime.Scenes.LoadScene(LevelLoader.BattleScene);
}
