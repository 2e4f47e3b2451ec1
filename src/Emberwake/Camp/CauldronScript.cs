using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>
/// The cauldron over the camp's fire: every 2 seconds it looks at the heroes, and a potion shows
/// while anyone is hurt. Drinking it heals everyone to full at once.
/// </summary>
public sealed class CauldronScript : Component
{
    public const string ObjectName = "CauldronScript";

    public static CauldronScript? I => Singleton.Get<CauldronScript>(ObjectName);

    public SceneObject? caldeirao, fogueira, pocao;
    public float interval = 2f;

    /// <summary>Game-clock time of the next look at the heroes.</summary>
    public float nextTime;

    public HeroStats? lucius, wayde, selene;

    /// <summary>Pressing the potion drinks it; set by the scene.</summary>
    public Button? potionButton;

    protected override void Awake()
    {
        fogueira?.SetActive(false);
        caldeirao?.SetActive(true);
        pocao?.SetActive(false);
        potionButton?.OnClick.AddListener(healCharacters);
    }

    protected override void Start() => TakeHeroes();

    // The heroes may be made after the camp (the game opens on it), so they are taken again until found.
    private GameInfos? TakeHeroes()
    {
        GameInfos? game = GameInfos.I;
        if (game == null) return null;
        lucius ??= game.archer;
        wayde ??= game.warrior;
        selene ??= game.witch;
        return game;
    }

    protected override void Update()
    {
        if (Time.Time < nextTime) return;
        nextTime += interval;
        if (lucius == null || wayde == null || selene == null) TakeHeroes();
        bool hurt = CampHealing.IsHurt(lucius) || CampHealing.IsHurt(wayde) || CampHealing.IsHurt(selene);
        if (pocao != null && pocao.ActiveSelf != hurt) pocao.SetActive(hurt);
    }

    /// <summary>Every hurt hero to full, without numbers; the potion is gone.</summary>
    public void healCharacters()
    {
        GameInfos? game = TakeHeroes();
        CampHealing.HealFully(lucius, game?.archerPlayer);
        CampHealing.HealFully(wayde, game?.warriorPlayer);
        CampHealing.HealFully(selene, game?.witchPlayer);
        pocao?.SetActive(false);
    }
}
