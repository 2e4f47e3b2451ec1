using System.Globalization;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Map;

/// <summary>
/// One level node of the map. Each time the map shows it reads the highest level reached: a reached
/// node shows its button (the boss button on a boss level), an unreached one its locked look and no
/// button; the node of the current level shows the marker and is scrolled to the middle of the view.
/// A press takes the player into the battle at the node's level.
/// </summary>
public sealed class MapStage : Component
{
    /// <summary>The node's level, read from its object's name (0 when the name holds no digits).</summary>
    public int stageLvl;
    public CloudVariables? variables;
    public GameInfos? infos;
    public SceneObject? on, onBoss;
    public SceneObject? playerPosition;
    public SceneObject? level;

    /// <summary>What an unreached node shows instead of a button.</summary>
    public SceneObject? locked;

    private bool _named, _bound;

    protected override void OnEnable() => Refresh();

    /// <summary>Recomputes every look from the saved state.</summary>
    public void Refresh()
    {
        infos = GameAssets.I?.gameInfos;
        variables = CloudVariables.I;
        if (!_named) Name();
        if (!_bound) Bind();

        int reached = MapProgress.ReachedLevel(variables, null);
        bool open = stageLvl >= 1 && stageLvl <= reached;
        bool boss = open && infos != null && infos.isBossLevel(stageLvl);
        Show(on, open && !boss);
        Show(onBoss, open && boss);
        Show(locked, !open);

        bool here = stageLvl >= 1 && infos != null && infos.Level == stageLvl;
        Show(playerPosition, here);
        if (here && GameAssets.I?.mapScrollRect is { } scroll && SceneObject.RectTransform is { } rect)
            UIExtensions.ScrollToCenter(scroll, rect);
    }

    /// <summary>The level from the name, once: a name never changes, and the label's text is then made only once.</summary>
    private void Name()
    {
        _named = true;
        stageLvl = MapProgress.NumberIn(SceneObject.Name) ?? 0;
        if (stageLvl == 0) Log("map: the node '" + SceneObject.Name + "' names no level; it stays locked");
        if (level?.GetComponent<Text>() is { } text) text.Value = stageLvl.ToString("000", CultureInfo.InvariantCulture);
    }

    private void Bind()
    {
        _bound = true;
        on?.GetComponent<Button>()?.OnClick.AddListener(Choose);
        onBoss?.GetComponent<Button>()?.OnClick.AddListener(Choose);
    }

    /// <summary>Into the battle at this node's level.</summary>
    public void Choose()
    {
        if (stageLvl < 1 || stageLvl > MapProgress.ReachedLevel(CloudVariables.I, null)) return;
        GameAssets? assets = GameAssets.I;
        (infos ?? assets?.gameInfos)?.SetLevel(stageLvl);
        assets?.mapScreen?.SetActive(false);
        assets?.campfire?.SetActive(false);
        assets?.gameScreen?.SetActive(true);
    }

    private static void Show(SceneObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }
}
