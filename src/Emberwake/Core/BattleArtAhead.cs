using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// Asks for the battle's drawings before they are shown, so none is rasterised in a frame or
/// shows late: at start every effect, projectile and drop the fight places, and whenever the level
/// changes the monsters of this level and the next two (bosses and the mimic included) and their
/// stages' backdrops, and whenever a hero's selected spell changes the three selected spells'
/// button looks and visuals with the status effects' icons. All are asked for again every <see cref="RefreshSeconds"/> (see
/// <see cref="ArtAhead"/>). Only a change of level allocates.
/// </summary>
public sealed class BattleArtAhead : Component
{
    /// <summary>Levels after the current one whose monsters are prepared.</summary>
    public const int LevelsAhead = 2;

    /// <summary>How often what is wanted is asked for again, well inside the keeper's minute.</summary>
    public const float RefreshSeconds = ArtAhead.RefreshSeconds;

    public GameInfos? infos;
    public GameAssets? assets;

    private IArtPreloader? _preloader;
    private int _preparedFor = -1;
    private readonly ArtAhead _standing = new();
    private readonly ArtAhead _ahead = new();
    private readonly ArtAhead _spells = new();
    private readonly Spells.BaseSpell?[] _selected = new Spells.BaseSpell?[3];

    protected override void Start()
    {
        _preloader = Runtime.Services.TryGet<IArtPreloader>();
        if (_preloader == null || assets == null) return;
        HashSet<string> sprites = _standing.Sprites;
        foreach (Prefab? template in new[]
        {
            assets.seleneProjectile0, assets.seleneProjectile1, assets.seleneProjectile2,
            assets.luciusProjectile0, assets.luciusProjectile1, assets.luciusProjectile2,
            assets.dropChest, assets.hitEffect, assets.levelUpEffect, assets.dmgPopup, assets.coinDrop, assets.gemDrop,
        })
        {
            if (template != null) SpritesOf(template.Build(), sprites);
        }
        sprites.Add(MonsterTemplates.SpriteFor(WorldMonsterList.MIMIC));
        // What the fight shows only now and then, each first needed in the middle of a fight: the
        // tap and power-hit effects, the boss's marker on its bar and on the level row, the locked
        // and the resting arrows, the campfire offer.
        sprites.Add(BattleScreenArt.PowerHit);
        for (int i = 1; i <= 3; i++) sprites.Add(BattleScreenArt.Tap(i));
        sprites.Add(LifebarUi.BossMarker);
        sprites.Add(BattleScreenArt.LevelMarker);
        sprites.Add(BattleScreenArt.LevelMarkerBoss);
        sprites.Add(BattleScreenArt.LevelMarkerLocked);
        sprites.Add(BattleScreenArt.ArrowDisabled);
        sprites.Add(BattleScreenArt.CampfireButton);
        sprites.Add(BattleScreenArt.Hand);
        foreach (HeroTuning.Hero hero in HeroTuning.All)
        {
            (string windUp, string strike, string fallen) = HeroWear.PoseSprites(hero.Name);
            sprites.Add(windUp);
            sprites.Add(strike);
            sprites.Add(fallen);
        }
        _standing.AskNow(_preloader, Time.Time);
    }

    protected override void Update()
    {
        if (_preloader == null || infos == null) return;
        _standing.Keep(_preloader, Time.Time);
        KeepSpells();
        if (infos.Level == _preparedFor)
        {
            _ahead.Keep(_preloader, Time.Time);
            return;
        }
        _preparedFor = infos.Level;
        HashSet<string> sprites = _ahead.Sprites;
        sprites.Clear();
        for (int level = _preparedFor; level <= _preparedFor + LevelsAhead; level++)
        {
            int at = (level - 1) % GameInfos.LAST_LEVEL + 1; // past the last level the game starts again
            if (infos.monstersList.getMonster(at) is { } entry)
                foreach (string? name in entry)
                    if (name != null) sprites.Add(MonsterTemplates.SpriteFor(name));
            if (infos.monstersList.stageOf(at) is { } stage && stage.worldNumber is >= 1 and <= 12)
            {
                sprites.Add(BattleScreenArt.Stages[stage.worldNumber - 1].Sprite);
                sprites.Add(BattleScreenArt.StageButton(stage.worldNumber));
            }
        }
        _ahead.AskNow(_preloader, Time.Time);
    }

    /// <summary>
    /// The selected spells' drawings: a cast shows its visual and changes its button's look in the
    /// middle of a fight. Only these three, not all fifteen, so the spells' large visuals are not
    /// all kept at once.
    /// </summary>
    private void KeepSpells()
    {
        Spells.SpellManager? manager = Spells.SpellManager.I;
        if (manager == null) return;
        bool changed = false;
        for (int i = 0; i < _selected.Length; i++)
        {
            Spells.BaseSpell? now = manager.selectedSpellOf(HeroTuning.All[i].Class);
            if (now == _selected[i]) continue;
            _selected[i] = now;
            changed = true;
        }
        if (!changed)
        {
            _spells.Keep(_preloader!, Time.Time);
            return;
        }
        HashSet<string> sprites = _spells.Sprites;
        sprites.Clear();
        foreach (Spells.Effect effect in Enum.GetValues<Spells.Effect>()) sprites.Add(Spells.SpellArt.EffectIcon(effect));
        foreach (Spells.BaseSpell? spell in _selected)
        {
            if (spell == null) continue;
            string id = spell.spellId;
            sprites.Add(Spells.SpellArt.Icon(id));
            sprites.Add(Spells.SpellArt.Cooling(id));
            sprites.Add(Spells.SpellArt.Blocked(id));
            sprites.Add(Spells.SpellArt.Visual(id));
        }
        _spells.AskNow(_preloader!, Time.Time);
    }

    private static void SpritesOf(SceneObject obj, HashSet<string> into)
    {
        foreach (Component c in obj.Components)
        {
            if (c is SpriteRenderer { Sprite: { } s }) into.Add(s);
            else if (c is Image { Sprite: { } i }) into.Add(i);
        }
        foreach (SceneObject child in obj.Children) SpritesOf(child, into);
    }
}
