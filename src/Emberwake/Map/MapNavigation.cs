using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Map;

/// <summary>
/// The ways into and out of the map: it opens over the screen the player is on (the battle or
/// the camp) and the back key or its close button returns there. While it shows, Page Up and Page
/// Down scroll it by most of a screen and Home brings the current level back to the middle.
/// </summary>
public sealed class MapNavigation : Component
{
    /// <summary>The share of the view one Page Up or Down scrolls, so a row stays in sight.</summary>
    public const float PAGE_SHARE = 0.8f;

    public ScrollView? scroll;

    /// <summary>The nodes by level (index 0 is level 1), for Home.</summary>
    public MapStage?[] stages = Array.Empty<MapStage?>();

    /// <summary>Dialogs in front of the map that take the keys while shown.</summary>
    public SceneObject?[] blockers = Array.Empty<SceneObject?>();

    /// <summary>The screen the map was opened from, shown again on close.</summary>
    public SceneObject? cameFrom;

    /// <summary>Opens the registry's map over <paramref name="from"/>; nothing happens while the scene has no map.</summary>
    public static bool OpenFrom(SceneObject? from)
    {
        GameAssets? assets = GameAssets.I;
        if (assets?.mapScreen?.GetComponent<MapNavigation>() is not { } map) return false;
        map.Open(from);
        return true;
    }

    public void Open(SceneObject? from)
    {
        if (SceneObject.ActiveSelf) return;
        cameFrom = from;
        from?.SetActive(false);
        SceneObject.SetActive(true);
    }

    /// <summary>Back where the map was opened from (the battle when that is not known).</summary>
    public void Close()
    {
        if (!SceneObject.ActiveSelf) return;
        SceneObject? back = cameFrom ?? GameAssets.I?.gameScreen;
        cameFrom = null;
        SceneObject.SetActive(false);
        back?.SetActive(true);
    }

    protected override void Update()
    {
        foreach (SceneObject? b in blockers)
            if (b is { ActiveInHierarchy: true }) return;
        if (Input.BackKeyPressed)
        {
            Close();
            return;
        }
        if (scroll == null) return;
        float page = (scroll.SceneObject.RectTransform?.Size.Y ?? 0f) * PAGE_SHARE;
        if (Input.KeyPressed(GameKey.PageDown)) scroll.ScrollBy(page);
        if (Input.KeyPressed(GameKey.PageUp)) scroll.ScrollBy(-page);
        if (Input.KeyPressed(GameKey.Home)) CentreCurrent();
    }

    /// <summary>Scrolls the current level's node to the middle of the view.</summary>
    public void CentreCurrent()
    {
        int level = GameAssets.I?.gameInfos?.Level ?? 0;
        if (scroll == null || level < 1 || level > stages.Length) return;
        if (stages[level - 1]?.SceneObject.RectTransform is { } rect) UIExtensions.ScrollToCenter(scroll, rect);
    }
}
