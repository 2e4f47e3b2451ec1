using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>The battle screen, on "GameScreen": where coin and gem popups appear, and the new-item popup.</summary>
public sealed class GameScreen : Component
{
    public const string ObjectName = "GameScreen";

    public static GameScreen? I => Singleton.Get<GameScreen>(ObjectName);

    public SceneObject? coinsTextObject, gemsTextObject, newItemPopup;

    protected override void OnEnable()
    {
        _ = GameInfos.I;
        newItemPopup?.SetActive(false);
    }
}
