using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Spells;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Scenes;

/// <summary>
/// The gallery's spell pages: every spell's button in its three states with the nine status-effect
/// icons; every spell's visual on a hero or a monster as the battle places it, moving, over a light
/// and a dark stage; and the spell book's pieces put together.
/// </summary>
public static class SpellsPage
{
    /// <summary>Each hero's spells in a column, in the party order of the battle screen.</summary>
    private static readonly string[] HeroColumns = { "lucius", "wayde", "selene" };

    public static IEnumerable<SceneObject> Build(SceneObject canvas)
    {
        yield return IconsPage(canvas);
        yield return VisualsPage(canvas, "SpellVisualsForest", "forest");
        yield return VisualsPage(canvas, "SpellVisualsDungeon", "dungeon");
        yield return BookPage(canvas);
    }

    private static IEnumerable<string> SpellsOf(string hero) => SpellArt.SpellIds.Where(id => id.StartsWith(hero + "_", StringComparison.Ordinal));

    private static void Picture(SceneObject parent, string name, string sprite, Vector2 at, float size) =>
        Node(parent, name, Anchor.TopLeft, new Vector2(size, size), at).AddImage(sprite).PreserveAspect = true;

    private static void Name(SceneObject parent, string text, Vector2 at, float width, float size = 26) =>
        Node(parent, text + "Name", Anchor.TopLeft, new Vector2(width, 36), at).AddText(text, size, align: TextAlign.Left);

    /// <summary>Ready, cooling and blocked side by side for each spell, at about the size of the battle's buttons; then the effect icons.</summary>
    private static SceneObject IconsPage(SceneObject canvas)
    {
        SceneObject page = GalleryScene.Page(canvas, "SpellIcons", "gallery.spells");
        const float icon = 108, gap = 6, column = 356, row = 196;
        for (int c = 0; c < HeroColumns.Length; c++)
        {
            int r = 0;
            foreach (string id in SpellsOf(HeroColumns[c]))
            {
                var at = new Vector2(14 + c * column, 130 + r * row);
                Name(page, id, at, column - 10);
                string[] states = { SpellArt.Icon(id), SpellArt.Cooling(id), SpellArt.Blocked(id) };
                for (int s = 0; s < states.Length; s++)
                    Picture(page, states[s], states[s], at + new Vector2(s * (icon + gap), 40), icon);
                r++;
            }
        }

        Effect[] effects = Enum.GetValues<Effect>();
        for (int i = 0; i < effects.Length; i++)
        {
            var at = new Vector2(24 + i * 116, 1190);
            Picture(page, effects[i].ToString(), SpellArt.EffectIcon(effects[i]), at, 96);
            Text label = Node(page, effects[i] + "Name", Anchor.TopLeft, new Vector2(112, 60), at + new Vector2(-8, 100)).AddText(effects[i].ToString().Replace('_', ' '), 22);
            label.Wrap = true;
        }

        // The effect icons at the size the strip under a health bar shows them, under a bar.
        for (int k = 0; k < 2; k++)
        {
            SceneObject bar = Node(page, "Bar" + k, Anchor.TopLeft, new Vector2(230, 32), new Vector2(60 + k * 420, 1400));
            bar.AddImage("ui/bar_back", sliced: true);
            Fill(bar, "Fill").AddImage(k == 0 ? "ui/bar_green" : "ui/bar_yellow", sliced: true).FillAmount = k == 0 ? 0.8f : 0.45f;
            Effect[] shown = k == 0 ? new[] { Effect.POISON, Effect.STUN, Effect.SLOW, Effect.BLEED } : new[] { Effect.DEFENSE_BOOST, Effect.DODGE, Effect.ATACK_SPEED_BOOST };
            for (int i = 0; i < shown.Length; i++)
                Picture(page, "Strip" + k + i, SpellArt.EffectIcon(shown[i]), new Vector2(60 + k * 420 + i * 40, 1440), 36);
        }

        // At the battle's size: each hero's first spell on its plate, ready, cooling half-way under the dark fill, and blocked.
        for (int i = 0; i < 3; i++)
        {
            string id = SpellsOf(HeroColumns[i]).First();
            string[] states = { SpellArt.Icon(id), SpellArt.Cooling(id), SpellArt.Blocked(id) };
            var at = new Vector2(60 + i * 330, 1520);
            SceneObject plate = Node(page, "Plate" + i, Anchor.TopLeft, new Vector2(154, 154), at);
            plate.AddImage(SpellArt.ButtonPlate);
            SceneObject button = Node(plate, "Icon", Anchor.Center, new Vector2(128, 128));
            button.AddImage(states[i]);
            if (i == 1)
            {
                Image fill = Fill(button, "Cooldown").AddImage(SpellArt.CooldownFill);
                fill.FillMethod = FillMethod.Vertical;
                fill.FillAmount = 0.5f;
            }
            Node(plate, "Key", Anchor.BottomRight, new Vector2(60, 60), new Vector2(10, 10)).AddText((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 40);
        }
        return page;
    }

    /// <summary>Each spell's visual on what it is cast on, at the battle's proportions, replayed every few seconds.</summary>
    private static SceneObject VisualsPage(SceneObject canvas, string name, string stage)
    {
        SceneObject page = Fill(canvas, name);
        page.AddImage("backgrounds/" + stage);
        Label(page, "Title", "gallery.spell_visuals", 52, Anchor.Top, new Vector2(1040, 80), new Vector2(0, 20), Gold);
        const float scale = 0.8f, column = 360, row = 326;
        var replay = page.AddComponent<Replay>();
        for (int c = 0; c < HeroColumns.Length; c++)
        {
            int r = 0;
            foreach (string id in SpellsOf(HeroColumns[c]))
            {
                var cell = new Vector2(c * column, 110 + r * row);
                Name(page, id, cell + new Vector2(16, 0), column - 20, 24);
                Vector2 feet = cell + new Vector2(column / 2, row - 24);
                SceneObject at = SpellTemplates.KindOf(id).OnHero ? HeroAt(page, id, feet, scale) : MonsterAt(page, id, feet, scale);
                SceneObject visual = SpellTemplates.Visual(id).Build();
                visual.SetParent(at);
                if (!SpellTemplates.Lasts(id)) replay.animators.Add(visual.GetComponentInChildren<Animator>()!);
                r++;
            }
        }
        return page;
    }

    /// <summary>A hero of the spell standing at <paramref name="feet"/>; the visual goes on his own object, as in battle.</summary>
    private static SceneObject HeroAt(SceneObject page, string id, Vector2 feet, float scale)
    {
        string hero = HeroTuning.All.First(h => id.StartsWith(h.Name.ToLowerInvariant() + "_", StringComparison.Ordinal)).Name;
        SceneObject holder = GalleryScene.Spot(page, id + "Hero", feet, BattleScreen.HeroScale * scale);
        HeroFigure.Build(holder, hero, 1, 1, 1);
        return holder;
    }

    /// <summary>A wolf standing at <paramref name="feet"/>; the visual goes on its centre, as in battle.</summary>
    private static SceneObject MonsterAt(SceneObject page, string id, Vector2 feet, float scale)
    {
        SceneObject spot = GalleryScene.Spot(page, id + "Monster", feet, scale);
        var body = new SceneObject("Body", spot);
        body.Transform.LocalScale = new Vector2(MonsterTemplates.NormalScale, MonsterTemplates.NormalScale);
        SpriteRenderer r = body.AddComponent<SpriteRenderer>();
        r.Sprite = MonsterTemplates.SpriteFor("Wolf");
        r.Pivot = new Vector2(0.5f, 1f);
        var center = new SceneObject("Center", spot);
        center.Transform.LocalPosition = new Vector2(0, -MonsterTemplates.DrawingSize * MonsterTemplates.NormalScale / 2);
        return center;
    }

    /// <summary>The book's button and tabs, cards (one selected, one locked, one stretched) with their icons.</summary>
    private static SceneObject BookPage(SceneObject canvas)
    {
        SceneObject page = GalleryScene.Page(canvas, "SpellBook", "gallery.spell_book");
        Picture(page, "BookButton", SpellArt.BookButton, new Vector2(40, 140), 160);
        for (int i = 0; i < HeroColumns.Length; i++)
        {
            SceneObject tab = Node(page, "Tab" + i, Anchor.TopLeft, new Vector2(240, 112), new Vector2(240 + i * 260, 160));
            tab.AddImage(SpellArt.Tab(HeroColumns[i]));
            Node(tab, "Name", Anchor.Right, new Vector2(140, 60), new Vector2(-10, -6)).AddText(HeroTuning.All.First(h => h.Name.ToLowerInvariant() == HeroColumns[i]).Name, 34);
        }

        string[] ids = { "lucius_attackspeed", "wayde_slam", "selene_healthdrain" };
        for (int i = 0; i < ids.Length; i++)
        {
            SceneObject card = Node(page, "Card" + i, Anchor.TopLeft, new Vector2(320, 460), new Vector2(30 + i * 350, 330));
            card.AddImage(SpellArt.Card, sliced: true);
            Node(card, "Icon", Anchor.Top, new Vector2(150, 150), new Vector2(0, 40)).AddImage(i == 0 ? SpellArt.Icon(ids[i]) : SpellArt.Cooling(ids[i]));
            Node(card, "Id", Anchor.Top, new Vector2(280, 40), new Vector2(0, 200)).AddText(ids[i], 24, TextDark, outline: false);
            Node(card, "Level", Anchor.TopRight, new Vector2(90, 50), new Vector2(-30, 30)).AddText("+12", 36, TextAccent, outline: false);
            if (i == 0) Node(card, "Selected", Anchor.TopLeft, new Vector2(96, 96), new Vector2(-16, -16)).AddImage(SpellArt.Selected);
            if (i == 2)
            {
                Fill(card, "Shade", 24, 24, 24, 24).AddImage(null, color: Color.FromHex("#2a1a14").WithAlpha(0.45f));
                Node(card, "Locked", Anchor.Center, new Vector2(128, 128), new Vector2(0, -40)).AddImage(SpellArt.Locked);
                Node(card, "Unlock", Anchor.Center, new Vector2(200, 50), new Vector2(0, 50)).AddText("120", 40);
            }
        }
        // The card stretched wide and low: the corners keep their size.
        SceneObject wide = Node(page, "WideCard", Anchor.TopLeft, new Vector2(1020, 220), new Vector2(30, 830));
        wide.AddImage(SpellArt.Card, sliced: true);
        for (int i = 0; i < SpellArt.SpellIds.Length; i++)
            if (i % 3 == 0) Node(wide, "Icon" + i, Anchor.Left, new Vector2(130, 130), new Vector2(40 + i / 3 * 190, 0)).AddImage(SpellArt.Icon(SpellArt.SpellIds[i]));

        // The battle's three buttons, on their plates, as a row under the fight: ready, cooling, blocked.
        for (int i = 0; i < 3; i++)
        {
            SceneObject plate = Node(page, "Plate" + i, Anchor.TopLeft, new Vector2(192, 192), new Vector2(120 + i * 300, 1120));
            plate.AddImage(SpellArt.ButtonPlate);
            string id = SpellsOf(HeroColumns[i]).Skip(1).First();
            SceneObject button = Node(plate, "Icon", Anchor.Center, new Vector2(160, 160));
            button.AddImage(i == 0 ? SpellArt.Icon(id) : i == 1 ? SpellArt.Cooling(id) : SpellArt.Blocked(id));
            if (i == 1)
            {
                Image fill = Fill(button, "Cooldown").AddImage(SpellArt.CooldownFill);
                fill.FillMethod = FillMethod.Vertical;
                fill.FillAmount = 0.7f;
            }
        }
        return page;
    }

    /// <summary>Plays the instant visuals again and again, so they can be watched; the lasting ones keep moving by themselves.</summary>
    private sealed class Replay : Component
    {
        public readonly List<Animator> animators = new();
        private float _clock;

        protected override void Update()
        {
            _clock += Time.DeltaTime;
            if (_clock < 1.1f) return;
            _clock = 0;
            foreach (Animator a in animators) a.Play(SpellTemplates.Arrive);
        }
    }
}
