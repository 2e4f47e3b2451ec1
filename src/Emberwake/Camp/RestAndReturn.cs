using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Services.SaveVariables;
using Emberwake.Ui;

namespace Emberwake.Camp;

/// <summary>
/// "Rest and return": while on, a fallen party takes the campfire offer by itself, rests at the
/// camp until everyone is healed, and goes back to the level it fell on; after three defeats in a
/// row (no level cleared between them) it goes back one level lower instead, to earn more before
/// trying again. Off by default, remembered on this device. A rest it did not start (the player's
/// own visit to the camp) is left to the player, and the player leaving the camp (to the map, say)
/// ends the rest: nothing is taken out of the player's hands.
/// </summary>
public sealed class RestAndReturn : Component
{
    public const string Key = DeviceKeys.REST_AND_RETURN;

    public GameInfos? infos;

    /// <summary>The campfire offer's button, pressed as the player would.</summary>
    public GoCampFromGame? campButton;

    /// <summary>The camp screen.</summary>
    public SceneObject? campfire;

    /// <summary>Screens opened over the camp (the items, the settings): the return waits until they are closed.</summary>
    public SceneObject?[] blockers = Array.Empty<SceneObject?>();

    private readonly DefeatStreak _streak = new();
    private int? _returnTo;

    public static bool IsOn(GameRuntime runtime) => DeviceToggle.IsSet(runtime, Key);

    /// <summary>Defeats since the last cleared level or the last step back.</summary>
    public int DefeatsInARow => _streak.DefeatsInARow;

    /// <summary>The level the party goes back to once healed, while a rest this started goes on.</summary>
    public int? ReturnLevel => _returnTo;

    protected override void Awake()
    {
        infos ??= GameInfos.I;
        if (infos != null) infos.LevelWasCleared += _streak.LevelCleared;
    }

    protected override void OnDestroy()
    {
        if (infos != null) infos.LevelWasCleared -= _streak.LevelCleared;
    }

    protected override void Update()
    {
        GameInfos? game = infos;
        if (game == null) return;
        if (_returnTo is { } level)
        {
            if (campfire is not { ActiveInHierarchy: true })
            {
                _returnTo = null;
                return;
            }
            if (CampHealing.AnyoneHurt(game) || Blocked()) return;
            _returnTo = null;
            FightFromCamp.BackToLevel(game, level, campfire);
            return;
        }
        // The offer shows half a second after the last hero falls; it is what a player would press.
        if (game.campfireDialog is not { ActiveInHierarchy: true } || campButton == null || !IsOn(Runtime)) return;
        _returnTo = _streak.AfterDefeat(game.Level);
        campButton.Go();
    }

    private bool Blocked()
    {
        foreach (SceneObject? screen in blockers)
            if (screen is { ActiveInHierarchy: true }) return true;
        return false;
    }
}
