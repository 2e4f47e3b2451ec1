using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Core;

/// <summary>
/// The button of the current stage (to the world map). While the fight tutorial has not been seen
/// only the tutorial button shows.
/// </summary>
public sealed class CurrentLevel : Component
{
    public SceneObject? buttonForest, buttonCave, buttonMountain, buttonSwamp, buttonBridge, buttonCastle,
        buttonCemetery, buttonCastleInside, buttonLibrary, buttonDungeon, buttonSewer, buttonMill;
    public SceneObject? buttonTutorial;
    /// <summary>The number of stages, each with its button.</summary>
    public const int STAGES = 12;

    public int lastMap = -1;
    public SceneObject?[] buttonsArray = Array.Empty<SceneObject?>();
    private IKeyValueStore? _store;

    protected override void Awake()
    {
        buttonsArray = new[]
        {
            buttonForest, buttonCave, buttonMountain, buttonBridge, buttonSwamp, buttonCastle,
            buttonCemetery, buttonCastleInside, buttonLibrary, buttonDungeon, buttonSewer, buttonMill,
        };
        _store = Runtime.Services.TryGet<IKeyValueStore>();
    }

    protected override void FixedUpdate()
    {
        int t = _store?.GetInt(DeviceKeys.FIGHT_TUTORIAL, -1) ?? -1;
        bool tutorial = t <= 0;
        if (buttonTutorial != null && buttonTutorial.ActiveSelf != tutorial) buttonTutorial.SetActive(tutorial);
        if (tutorial)
        {
            disableAll();
            return;
        }
        changeCurrentMapButton(GameInfos.I?.Level ?? 1);
    }

    /// <summary>Shows the button of the level's stage; a level outside the twelve stages changes nothing.</summary>
    public void changeCurrentMapButton(int lvl)
    {
        int s = (int)Math.Ceiling(lvl / 60.0);
        if (s < 1 || s > STAGES || s > buttonsArray.Length) return;
        if (s == lastMap + 1) return;
        lastMap = s - 1;
        disableAll();
        buttonsArray[lastMap]?.SetActive(true);
    }

    public void disableAll()
    {
        foreach (SceneObject? b in buttonsArray) b?.SetActive(false);
    }
}
