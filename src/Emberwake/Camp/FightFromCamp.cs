using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>
/// Back to the battle from the camp, as a level of the world map does: the level being fought
/// is set again (fresh monsters), the camp goes and the battle screen shows. Stands in for the
/// world map until it exists.
/// </summary>
public sealed class FightFromCamp : Component
{
    public Button? button;
    public SceneObject? camp;

    protected override void Awake() => button?.OnClick.AddListener(Fight);

    public void Fight()
    {
        GameInfos? game = GameInfos.I;
        game?.SetLevel(game.Level);
        camp?.SetActive(false);
        GameAssets.I?.gameScreen?.SetActive(true);
    }
}
