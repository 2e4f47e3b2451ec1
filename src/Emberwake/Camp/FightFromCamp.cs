using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Map;

namespace Emberwake.Camp;

/// <summary>
/// The camp's way back to the fight: the world map, where a level is chosen. A camp built without
/// a map (alone, for a look at it) goes straight back to the level being fought instead, as a
/// level of the map does: the level is set again (fresh monsters), the camp goes and the battle
/// screen shows.
/// </summary>
public sealed class FightFromCamp : Component
{
    public Button? button;
    public SceneObject? camp;

    /// <summary>Set for the camp's "Back to level N": straight to the level being fought, not through the map.</summary>
    public bool straightToLevel;

    protected override void Awake() => button?.OnClick.AddListener(Fight);

    public void Fight()
    {
        if (!straightToLevel && MapNavigation.OpenFrom(camp)) return;
        GameInfos? game = GameInfos.I;
        if (game != null) BackToLevel(game, game.Level, camp);
    }

    /// <summary>From the camp to the battle of <paramref name="level"/>, with fresh monsters.</summary>
    public static void BackToLevel(GameInfos game, int level, SceneObject? camp)
    {
        game.SetLevel(level);
        camp?.SetActive(false);
        GameAssets.I?.gameScreen?.SetActive(true);
    }
}
