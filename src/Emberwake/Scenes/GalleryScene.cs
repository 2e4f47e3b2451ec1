/*
 * Builds all the gallery's pages once, under a single canvas, and afterwards only switches which
 * one is visible. Build gathers them into an array whose order is the page order and hands that
 * array to a GalleryPager component. The two arrow buttons only change the pager's Page number;
 * the pager notices the change in its next Update, shows that page, hides the others and rewrites
 * the counter. The page methods lay out fixed positions by hand, and most figures and sprites
 * stand on points made by Spot, with Sprite hanging the picture from its feet.
 */
using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.Startup;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Scenes;

/// <summary>
/// The art and UI kit, drawn in the final style, one page at a time: characters, the UI kit, the
/// forest at full size and the login screen. Everything later is drawn to match what is here. The
/// next two pages load the screen as a battle and the world map will (see <see cref="StressPage"/>),
/// and the one after them shows the battle and the camp at their most crowded (<see cref="CrowdedPage"/>).
/// After them: every monster template, the twelve stage backgrounds (side by side, then each at
/// full size with the party and a full wave of its monsters), the battle pieces, the heroes' pose
/// overlays and the camp.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>How the heroes line up on the stage and camp pages: Wayde in front, then Lucius, Selene at the back.</summary>
    private static readonly string[] FrontToBack = { HeroTuning.Wayde.Name, HeroTuning.Lucius.Name, HeroTuning.Selene.Name };

    /// <summary>Which page the gallery opens on; the host sets it from the command line.</summary>
    public sealed class Options
    {
        /// <summary>
        /// Counts from zero, while the counter on screen counts from one: 4 opens the page shown as
        /// "5 / n". Build clamps it, so a number out of range opens the first or last page instead
        /// of failing.
        /// </summary>
        public int StartPage { get; set; }

        /// <summary>The scene the back key returns to, when the gallery was opened from one.</summary>
        public string? ReturnScene { get; set; }
    }

    /// <summary>
    /// Creates all pages before the first one shows, so opening the gallery pays for every page and
    /// turning a page costs only a change of active flags. Order matters here: the pages are added
    /// to the canvas first, and the arrows and the counter after them, so that a page with a
    /// full-size background does not cover the controls.
    /// </summary>
    public static void Build(Scene scene)
    {
        // Opened straight from the command line, the gallery skips the title screen that sets the
        // language: it shows its texts in the device's language (what --language gives), stored nowhere.
        if (scene.Runtime.State.Get<Options>().ReturnScene == null
            && scene.Runtime.Services.TryGet<ILocalization>() is { } texts && scene.Runtime.Services.TryGet<IDevice>() is { } device)
            texts.CurrentLanguage = Shell.Settings.LanguageDetector.FromSystemLanguage(device.SystemLanguage);

        // The canvas is created without a parent, so it has to be added to the scene explicitly.
        SceneObject canvas = Fill(null, "Canvas");
        scene.Add(canvas);
        // This plain brown lies behind everything and is what shows on pages that bring no
        // background of their own, such as those started with Page.
        canvas.AddImage(null, color: Color.FromHex("#2b1d16"));

        // The position in this array is the page number that StartPage refers to, so inserting a
        // page here shifts every later one. The stress pages return more than their scene object,
        // hence the ".Page".
        SceneObject[] pages =
        {
            CharactersPage(canvas),
            KitPage(canvas),
            BackgroundPage(canvas),
            LoginPage(canvas),
            StressPage.BuildFull(canvas).Page,
            StressPage.BuildMap(canvas).Page,
            CrowdedPage.Build(canvas),
        };
        // ArtPages is an iterator and does nothing until ToArray walks it. Without ToArray its
        // pages would not yet be on the canvas when the arrows are made, and each new walk over
        // the sequence would build them again.
        pages = pages.Concat(ArtPages(canvas)).Concat(SpellsPage.Build(canvas)).Concat(EquipmentPage.Build(canvas)).Concat(RewardsPage.Build(canvas)).Concat(SponsorPage.Build(canvas)).ToArray();
        pages = [.. pages, AchievementsPage.Build(canvas)];

        var pager = canvas.AddComponent<GalleryPager>();
        pager.ReturnScene = scene.Runtime.State.Get<Options>().ReturnScene;
        pager.Pages = pages;
        // With 40 pages, a StartPage of 99 becomes 39 and -1 becomes 0. The array holds at least
        // the eight pages listed above, so the upper bound cannot fall below the lower one.
        pager.Page = Math.Clamp(scene.Runtime.State.Get<Options>().StartPage, 0, pages.Length - 1);

        Button prev = MakeButton(canvas, "Previous", null, Anchor.BottomLeft, new Vector2(200, 120), new Vector2(20, -20));
        Node(prev.SceneObject, "Arrow", Anchor.Center, new Vector2(160, 100)).AddText("<", 72);
        // The length is added before the step back because % keeps the sign in C#: on page 0 of
        // 40, (0 + 40 - 1) % 40 gives 39, whereas (0 - 1) % 40 would give -1, which matches no
        // page.
        prev.OnClick.AddListener(() => pager.Page = (pager.Page + pages.Length - 1) % pages.Length);
        Button next = MakeButton(canvas, "Next", null, Anchor.BottomRight, new Vector2(200, 120), new Vector2(-20, -20));
        Node(next.SceneObject, "Arrow", Anchor.Center, new Vector2(160, 100)).AddText(">", 72);
        next.OnClick.AddListener(() => pager.Page = (pager.Page + 1) % pages.Length);
        // The text starts empty; the pager fills it in its first Update, when it first shows a
        // page.
        pager.Counter = Node(canvas, "PageNumber", Anchor.Bottom, new Vector2(400, 100), new Vector2(0, -30)).AddText("", 48);
    }

    /// <summary>
    /// Common start of a titled page: an object stretched over the canvas with a gold heading at
    /// the top. The titleKey is a text key that Label looks up, unlike the raw strings given to
    /// AddText elsewhere in this class. Content should start below the heading; the first captions
    /// on these pages sit at y 130.
    /// </summary>
    internal static SceneObject Page(SceneObject canvas, string name, string titleKey)
    {
        SceneObject page = Fill(canvas, name);
        Label(page, "Title", titleKey, 64, Anchor.Top, new Vector2(1040, 100), new Vector2(0, 20), Gold);
        return page;
    }

    /// <summary>
    /// The offset is measured from the parent's top left corner and the text is left-aligned, so
    /// captions given the same x line up down the page.
    /// </summary>
    internal static void Caption(SceneObject parent, string key, Vector2 offset, float width = 1000) =>
        Label(parent, "Caption", key, 40, Anchor.TopLeft, new Vector2(width, 60), offset, align: TextAlign.Left);

    private static SceneObject CharactersPage(SceneObject canvas)
    {
        SceneObject page = Page(canvas, "Characters", "gallery.title");

        Caption(page, "gallery.monsters", new Vector2(30, 130));
        string[] monsters = { "Wolf", "Wolf_B", "Wolf_C", "Wolf_E", "GreyBear", "Mimic" };
        for (int i = 0; i < monsters.Length; i++)
        {
            // The bear is the only boss in this row and gets the larger scale. The sprite then
            // hangs from its bottom centre at x 85, half of the 170-wide spot, so big and small
            // monsters share one ground line.
            bool boss = monsters[i] == "GreyBear";
            float scale = boss ? 0.62f : 0.42f;
            var spot = Node(page, monsters[i], Anchor.TopLeft, new Vector2(170, 40), new Vector2(10 + i * 178, 390), new Vector2(0, 1));
            var sprite = new SceneObject("Sprite", spot);
            sprite.Transform.LocalPosition = new Vector2(85, 0);
            sprite.Transform.LocalScale = new Vector2(scale, scale);
            SpriteRenderer r = sprite.AddComponent<SpriteRenderer>();
            r.Sprite = "monsters/" + monsters[i];
            r.Pivot = new Vector2(0.5f, 1f);
            Node(spot, "Name", Anchor.Bottom, new Vector2(176, 40), new Vector2(0, 48)).AddText(monsters[i], 30);
        }

        Caption(page, "gallery.heroes", new Vector2(30, 470));
        // One row per hero, in the order of HeroTuning.All rather than FrontToBack, which only
        // serves the pages where the party stands together.
        string[] heroes = Array.ConvertAll(HeroTuning.All, h => h.Name);
        // Standing figures in three columns; the fallen one lies to the left of its feet, so it gets the wide last spot.
        float[] feetX = { 130, 360, 590, 1050 };
        for (int row = 0; row < heroes.Length; row++)
        {
            // Rows are 360 apart, measured at the feet: 870, 1230, 1590. The hero's name goes 320
            // above that line and belongs to the page, not to the holder, so the holder's 0.72
            // scale does not shrink it.
            float feetY = 870 + row * 360;
            Node(page, heroes[row] + "Name", Anchor.TopLeft, new Vector2(300, 50), new Vector2(30, feetY - 320)).AddText(heroes[row], 40, Gold, TextAlign.Left);
            for (int col = 0; col < feetX.Length; col++)
            {
                var holder = new SceneObject($"{heroes[row]}{col}", page);
                holder.AddComponent<RectTransform>().Place(Anchor.TopLeft, Vector2.Zero, new Vector2(feetX[col], feetY));
                holder.Transform.LocalScale = new Vector2(0.72f, 0.72f);
                // The first column shows model 0 in all three model arguments; the other columns
                // show model 1, first standing, then in the attack pose and then in the death
                // pose. The poses are applied once here, and nothing on this page advances them.
                int model = col == 0 ? 0 : 1;
                SceneObject figure = HeroFigure.Build(holder, heroes[row], model, model, model);
                if (col == 2) CombatPoses.Attack(figure, 0.5f);
                if (col == 3) CombatPoses.Death(figure, 1f);
            }
        }
        return page;
    }

    private static SceneObject KitPage(SceneObject canvas)
    {
        SceneObject page = Page(canvas, "Kit", "gallery.title");

        Caption(page, "gallery.buttons", new Vector2(30, 130));
        string[] states = { "gallery.normal", "gallery.pressed", "gallery.disabled" };
        for (int i = 0; i < states.Length; i++)
        {
            Button b = MakeButton(page, "Button" + i, states[i], Anchor.TopLeft, new Vector2(320, 130), new Vector2(30 + i * 345, 200), fontSize: 44);
            // Nobody is pressing this sample, so a component has to keep sending it the press.
            if (i == 1) b.SceneObject.AddComponent<HeldDown>();
            if (i == 2) b.Interactable = false;
        }

        Caption(page, "gallery.panels", new Vector2(30, 370));
        Node(page, "Panel", Anchor.TopLeft, new Vector2(380, 380), new Vector2(30, 440)).AddImage("ui/panel", sliced: true);
        SceneObject dialog = Node(page, "Dialog", Anchor.TopLeft, new Vector2(620, 380), new Vector2(430, 440));
        dialog.AddImage("ui/dialog", sliced: true);
        DialogTitle(dialog, "gallery.dialog_title").FontSize = 48;
        Text body = Label(dialog, "Body", "gallery.dialog_body", 38, Anchor.Top, new Vector2(520, 180), new Vector2(0, 150), TextDark, outline: false);
        body.Wrap = true;

        Caption(page, "gallery.bars", new Vector2(30, 850));
        (Color color, float fill)[] bars = { (BarGreen, 0.9f), (BarYellow, 0.5f), (BarRed, 0.2f) };
        for (int i = 0; i < bars.Length; i++)
            HealthBar(page, "Bar" + i, new Vector2(30, 920 + i * 80), bars[i].color, bars[i].fill, boss: false);
        HealthBar(page, "BossBar", new Vector2(560, 1000), BarRed, 0.65f, boss: true);

        Caption(page, "gallery.counters", new Vector2(30, 1180));
        BattleHud.Counter(page, "Coins", "ui/icon_coin", new Vector2(30, 1250)).Value = Currency.FormatCurrency(12_345);
        // This amount is above int.MaxValue (2,147,483,647), so the sample also shows the
        // formatter with a number that needs a wider type than int.
        BattleHud.Counter(page, "Gems", "ui/icon_gem", new Vector2(420, 1250)).Value = Currency.FormatCurrency(2_500_000_000);

        SceneObject damage = Node(page, "Damage", Anchor.TopLeft, new Vector2(220, 100), new Vector2(810, 1240));
        Text number = damage.AddText(Currency.FormatCurrency(1_280), 72, Color.FromHex("#ffe14d"));
        // The number rises and fades in a loop. At t = 0.5 it stands at y 1205 with alpha 0.75; at
        // t = 1 it is at y 1170 and invisible. Squaring t keeps it readable early on and drops it
        // quickly at the end. The outline has its own colour and must fade along, or it would
        // remain as an empty contour.
        damage.AddComponent<Animator>().AddState(new AnimState("Float", 1.6f, (o, t) =>
        {
            o.Transform.LocalPosition = new Vector2(810, 1240 - 70 * t);
            number.Color = number.Color.WithAlpha(1f - t * t);
            number.Outline = Outline.WithAlpha(1f - t * t);
        }, loop: true));

        Caption(page, "gallery.text", new Vector2(30, 1400));
        SceneObject samples = Node(page, "Samples", Anchor.TopLeft, new Vector2(1020, 300), new Vector2(30, 1460));
        samples.AddImage("ui/panel", sliced: true);
        // Written out here instead of going through text keys, so that all three scripts are
        // visible at once whatever the current language is: plain Latin, accented Latin and
        // Chinese. A font that lacks glyphs for one of them shows up here.
        string[] texts = { "The heroes rest by the campfire.", "Os heróis descansam junto à fogueira.", "英雄们在篝火旁休息。" };
        for (int i = 0; i < texts.Length; i++)
            Node(samples, "Sample" + i, Anchor.TopLeft, new Vector2(900, 76), new Vector2(60, 36 + i * 78)).AddText(texts[i], 44, TextDark, TextAlign.Left, outline: false);
        return page;
    }

    /// <summary>
    /// The fill is a child stretched over the back, and FillAmount decides how much of it is drawn,
    /// from 0 for empty to 1 for full. The boss flag adds only the marker, which sticks out 40 to
    /// the left; size and colour stay the caller's choice.
    /// </summary>
    private static void HealthBar(SceneObject parent, string name, Vector2 offset, Color color, float fill, bool boss)
    {
        SceneObject back = Node(parent, name, Anchor.TopLeft, new Vector2(480, 52), offset);
        back.AddImage("ui/bar_back", sliced: true);
        Fill(back, "Fill").AddImage("ui/bar_fill", sliced: true, color: color).FillAmount = fill;
        if (boss) Node(back, "BossMarker", Anchor.Left, new Vector2(96, 96), new Vector2(-40, 0)).AddImage("ui/boss_marker").PreserveAspect = true;
    }

    private static SceneObject BackgroundPage(SceneObject canvas)
    {
        SceneObject page = Fill(canvas, "Forest");
        page.AddImage("backgrounds/forest");
        Label(page, "Title", "gallery.background", 64, Anchor.Top, new Vector2(1040, 100), new Vector2(0, 20), Gold);
        return page;
    }

    private static SceneObject LoginPage(SceneObject canvas)
    {
        SceneObject page = Fill(canvas, "Login");
        LoginScreen screen = LoginScreen.Build(page);
        // Switched off after the screen is built. The pager only changes the active flag of the
        // page itself, so turning to this page does not bring these two back.
        screen.Portuguese.SceneObject.SetActive(false);
        screen.Chinese.SceneObject.SetActive(false);
        Label(page, "Caption", "gallery.login", 40, Anchor.Top, new Vector2(600, 60), new Vector2(0, 30), Gold);
        return page;
    }

    /// <summary>The stage backgrounds in play order, named after their sprites.</summary>
    public static readonly string[] Stages =
    {
        "forest", "cave", "mountain", "bridge", "swamp", "castle_road",
        "cemetery", "castle_inside", "library", "dungeon", "sewer", "mill",
    };

    /// <summary>
    /// Runs lazily, one page for each step of the caller's enumeration. The yield order is the page
    /// order: monsters, stage overview, single stages, battle pieces, poses, camp. The monster
    /// table is created before the first yield and shared by the pages that follow.
    /// </summary>
    private static IEnumerable<SceneObject> ArtPages(SceneObject canvas)
    {
        var table = new WorldMonsterList();
        table.createMonstersList();
        // Collects the name of every monster that stands in a boss level of any stage, skipping
        // empty slots. Each boss level is indexed directly, so it needs an entry in Monsters. The
        // comparison is ordinal: a name counts as a boss only if its spelling and case match the
        // template name exactly.
        var bosses = new HashSet<string>(StringComparer.Ordinal);
        foreach (WorldMonsters stage in table.worldMonsters)
            foreach (int lvl in stage.bossLevels)
                foreach (string? n in stage.Monsters[lvl])
                    if (!string.IsNullOrEmpty(n)) bosses.Add(n);
        // The mimic is appended by hand and so takes the last cell. It also means the list is
        // never empty, and there is at least one monster page.
        List<string> names = table.templateNames().Append(WorldMonsterList.MIMIC).ToList();

        // Thirty is six rows of the five columns MonstersPage lays out, and the two have to change
        // together. With 61 names the loop starts at 0, 30 and 60 and yields pages numbered 1, 2
        // and 3, the last holding a single monster.
        const int perPage = 30;
        for (int first = 0; first < names.Count; first += perPage)
            yield return MonstersPage(canvas, names.Skip(first).Take(perPage).ToList(), bosses, first / perPage + 1);
        yield return StagesPage(canvas);
        // A background without a matching entry in the monster table still gets its page; it
        // receives null and shows the party alone.
        for (int i = 0; i < Stages.Length; i++)
            yield return StagePage(canvas, i, table.worldMonsters.Count > i ? table.worldMonsters[i] : null, bosses);
        yield return BattlePiecesPage(canvas);
        yield return PosesPage(canvas);
        yield return CampPage(canvas);
    }

    /// <summary>An empty point at a screen position; sprites under it stand on it.</summary>
    internal static SceneObject Spot(SceneObject parent, string name, Vector2 at, float scale = 1f)
    {
        var spot = new SceneObject(name, parent);
        spot.AddComponent<RectTransform>().Place(Anchor.TopLeft, Vector2.Zero, at);
        spot.Transform.LocalScale = new Vector2(scale, scale);
        return spot;
    }

    /// <summary>
    /// The pivot is the point of the picture that lands on the parent. (0.5, 1) is the middle of
    /// the bottom edge, so a figure stands on its spot and grows upwards when scaled.
    /// </summary>
    internal static SpriteRenderer Sprite(SceneObject parent, string sprite, Vector2 pivot)
    {
        SpriteRenderer r = new SceneObject("Sprite", parent).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Pivot = pivot;
        return r;
    }

    /// <summary>
    /// The boss flag chooses the base scale and size multiplies it, so a page can shrink a monster
    /// without touching the scales in MonsterTemplates.
    /// </summary>
    private static void Monster(SceneObject page, string name, bool boss, Vector2 feet, float size = 1f)
    {
        SceneObject spot = Spot(page, name, feet, (boss ? MonsterTemplates.BossScale : MonsterTemplates.NormalScale) * size);
        Sprite(spot, MonsterTemplates.SpriteFor(name), new Vector2(0.5f, 1f));
    }

    private static SceneObject MonstersPage(SceneObject canvas, List<string> names, HashSet<string> bosses, int number)
    {
        SceneObject page = Page(canvas, "Monsters" + number, "gallery.all_monsters");
        for (int i = 0; i < names.Count; i++)
        {
            // Five columns 216 apart, rows 250 apart. For i = 7 the column is 2 and the row 1,
            // which puts the feet at (540, 610). The name below is 214 wide and starts 107 to the
            // left, so it is centred under them.
            var feet = new Vector2(108 + (i % 5) * 216, 360 + (i / 5) * 250);
            bool boss = bosses.Contains(names[i]);
            // Bosses are drawn a little smaller than in battle so they keep to their cell.
            Monster(page, names[i], boss, feet, boss ? 0.8f : 1f);
            Node(page, names[i] + "Name", Anchor.TopLeft, new Vector2(214, 40), feet + new Vector2(-107, 4))
                .AddText(names[i], 26, boss ? Gold : null);
        }
        return page;
    }

    private static SceneObject StagesPage(SceneObject canvas)
    {
        SceneObject page = Page(canvas, "Stages", "gallery.stages");
        for (int i = 0; i < Stages.Length; i++)
        {
            // Four columns, so twelve stages make three rows: i = 5 lands in column 1, row 1, at
            // (286, 650). The name goes 440 down, just under the 437-high picture.
            var at = new Vector2(24 + (i % 4) * 262, 130 + (i / 4) * 520);
            Node(page, Stages[i], Anchor.TopLeft, new Vector2(246, 437), at).AddImage("backgrounds/" + Stages[i]);
            Node(page, Stages[i] + "Name", Anchor.TopLeft, new Vector2(246, 40), at + new Vector2(0, 440)).AddText($"{i + 1} {Stages[i]}", 28);
        }
        return page;
    }

    /// <summary>A stage at full size with the party on the left and the monsters of one of its full waves.</summary>
    private static SceneObject StagePage(SceneObject canvas, int index, WorldMonsters? stage, HashSet<string> bosses)
    {
        SceneObject page = Fill(canvas, "Stage" + (index + 1));
        page.AddImage("backgrounds/" + Stages[index]);
        Label(page, "Title", "gallery.stages", 52, Anchor.Top, new Vector2(1040, 80), new Vector2(0, 20), Gold);
        Node(page, "Name", Anchor.Top, new Vector2(1040, 60), new Vector2(0, 100)).AddText($"{index + 1} {Stages[index]}", 44);

        string[] heroes = FrontToBack;
        // Paired with FrontToBack by index: the hero in front stands furthest right, nearest to
        // the monsters, and the other two step back 120 each.
        float[] heroX = { 360, 240, 120 };
        for (int i = 0; i < heroes.Length; i++)
            HeroFigure.Build(Spot(page, heroes[i] + "Spot", new Vector2(heroX[i], 1150), 0.6f), heroes[i], 1, 1, 1);

        if (stage == null) return page;
        // Level 9 of every block is a full wave of three.
        MonsterEntry? wave = stage.Monsters.TryGetValue(9, out MonsterEntry? w) ? w : null;
        // One position per slot, so this array must be at least MonsterEntry.SLOTS long. A stage
        // without a level 9 leaves the wave null and the loop does not run. An empty slot leaves a
        // gap; the other monsters keep their places.
        float[] slotX = { 700, 820, 940 };
        for (int slot = 0; wave != null && slot < MonsterEntry.SLOTS; slot++)
            if (!string.IsNullOrEmpty(wave[slot])) Monster(page, wave[slot]!, false, new Vector2(slotX[slot], 1150));
        return page;
    }

    private static SceneObject BattlePiecesPage(SceneObject canvas)
    {
        SceneObject page = Page(canvas, "BattlePieces", "gallery.battle");
        var pieces = new List<string>
        {
            "battle/hit", "battle/power_hit", "battle/level_up", "battle/coin", "battle/gem", "battle/chest",
            "battle/tap_1", "battle/tap_2", "battle/tap_3", "battle/arrow", "battle/spell_1", "battle/spell_2",
            "battle/spell_3", "battle/arrow_left", "battle/arrow_right", "battle/arrow_disabled", "battle/campfire_button", "battle/hand",
            "battle/level_marker", "battle/level_marker_boss", "battle/level_marker_locked", "battle/tutorial_button",
        };
        for (int n = 1; n <= 12; n++) pieces.Add("battle/stage_" + n);
        // Six columns with a step of 176. The 34 pieces (22 listed, 12 stage numbers) fill rows 0
        // to 5, the last cell at (548, 1010). Two more still fit; a seventh row would begin at y
        // 1186 and run into the bars at 1200.
        for (int i = 0; i < pieces.Count; i++)
        {
            SceneObject cell = Node(page, pieces[i], Anchor.TopLeft, new Vector2(160, 160), new Vector2(20 + (i % 6) * 176, 130 + (i / 6) * 176));
            cell.AddImage(pieces[i]).PreserveAspect = true;
        }
        string[] bars = { "ui/bar_green", "ui/bar_yellow", "ui/bar_red" };
        for (int i = 0; i < bars.Length; i++)
        {
            SceneObject back = Node(page, bars[i], Anchor.TopLeft, new Vector2(320, 52), new Vector2(20 + i * 350, 1200));
            back.AddImage("ui/bar_back", sliced: true);
            // The three bars are filled to 1, 0.65 and 0.3.
            Fill(back, "Fill").AddImage(bars[i], sliced: true).FillAmount = 1f - i * 0.35f;
        }
        SceneObject banner = Node(page, "GameFinished", Anchor.TopLeft, new Vector2(800, 400), new Vector2(140, 1300));
        banner.AddImage("battle/game_finished").PreserveAspect = true;
        return page;
    }

    /// <summary>Each hero winding up, striking and fallen, with the pose overlays on the moved figure.</summary>
    private static SceneObject PosesPage(SceneObject canvas)
    {
        SceneObject page = Page(canvas, "Poses", "gallery.poses");
        string[] heroes = Array.ConvertAll(HeroTuning.All, h => h.Name);
        string[] overlays = { "attack_1", "attack_2", "dead" };
        // The fallen figure lies to the left of its feet, so it gets the far right spot.
        float[] feetX = { 150, 420, 1040 };
        for (int row = 0; row < heroes.Length; row++)
            for (int col = 0; col < overlays.Length; col++)
            {
                // The overlay is made a child of the figure, not of the spot, so it follows when a
                // pose moves or turns the figure. The first column gets its overlay on an unposed
                // figure.
                SceneObject figure = HeroFigure.Build(Spot(page, heroes[row] + overlays[col], new Vector2(feetX[col], 560 + row * 480), 0.9f), heroes[row], 1, 1, 1);
                // Sprite paths use the hero's name in lower case; the invariant form keeps the
                // path the same under every system culture.
                Sprite(figure, $"heroes/{heroes[row].ToLowerInvariant()}/{overlays[col]}", new Vector2(0.5f, 1f));
                if (col == 1) CombatPoses.Attack(figure, 0.5f);
                if (col == 2) CombatPoses.Death(figure, 1f);
            }
        return page;
    }

    private static SceneObject CampPage(SceneObject canvas)
    {
        SceneObject page = Fill(canvas, "Camp");
        page.AddImage("camp/background");
        Label(page, "Title", "gallery.camp", 52, Anchor.Top, new Vector2(1040, 80), new Vector2(0, 20), Gold);
        Sprite(Spot(page, "Fire", new Vector2(540, 1190), 0.8f), "camp/fire", new Vector2(0.5f, 1f));
        Sprite(Spot(page, "Cauldron", new Vector2(830, 1330), 0.6f), "camp/cauldron", new Vector2(0.5f, 1f));
        Sprite(Spot(page, "Potion", new Vector2(700, 1190), 0.8f), "camp/potion", new Vector2(0.5f, 1f));
        Sprite(Spot(page, "Chicken", new Vector2(790, 1480)), "camp/chicken", new Vector2(0.5f, 1f));
        Sprite(Spot(page, "ChickenEgg", new Vector2(960, 1480)), "camp/chicken_egg", new Vector2(0.5f, 1f));
        string[] heroes = FrontToBack;
        // Here the front hero stands furthest left, the reverse of the stage pages: x is 160, 280
        // and 400, all left of the fire at 540. They wear model 0, where the stage pages use model
        // 1.
        for (int i = 0; i < heroes.Length; i++)
            HeroFigure.Build(Spot(page, heroes[i] + "Spot", new Vector2(160 + i * 120, 1190), 0.55f), heroes[i], 0, 0, 0);
        Node(page, "Countdown", Anchor.Top, new Vector2(480, 160), new Vector2(0, 150)).AddImage("camp/countdown_panel");
        Node(page, "HealButton", Anchor.Top, new Vector2(320, 160), new Vector2(0, 330)).AddImage("camp/heal_button");
        SceneObject pack = Node(page, "Backpack", Anchor.BottomLeft, new Vector2(160, 160), new Vector2(40, -200));
        pack.AddImage("camp/backpack");
        // A child of the backpack, pushed 10 past its top right corner, so it moves along if the
        // backpack is placed elsewhere.
        Node(pack, "Badge", Anchor.TopRight, new Vector2(64, 64), new Vector2(10, -10)).AddImage("camp/badge");
        return page;
    }

    /// <summary>Shows one page at a time and the page number.</summary>
    private sealed class GalleryPager : Component
    {
        public SceneObject[] Pages { get; set; } = Array.Empty<SceneObject>();
        public Text? Counter { get; set; }
        public int Page { get; set; }
        public string? ReturnScene { get; set; }
        /// <summary>
        /// Starts at -1, which no page number equals, so the first Update always applies the
        /// starting page and hides the rest.
        /// </summary>
        private int _shown = -1;

        protected override void Update()
        {
            // Without a ReturnScene, as when the gallery was opened directly, the back key does
            // nothing here.
            if (Input.BackKeyPressed && ReturnScene != null) Runtime.Scenes.LoadScene(ReturnScene);
            // The page objects and the counter are touched only when Page has changed since the
            // last frame. The buttons can therefore just set the number, but it must stay within
            // the array: any other value would hide every page.
            if (_shown == Page) return;
            _shown = Page;
            for (int i = 0; i < Pages.Length; i++) Pages[i].SetActive(i == Page);
            if (Counter != null) Counter.Value = $"{Page + 1} / {Pages.Length}";
        }
    }

    /// <summary>Keeps a sample button in its pressed look.</summary>
    private sealed class HeldDown : Component
    {
        private readonly PointerEventData _press = new();
        private bool _labelsLowered;

        protected override void Update()
        {
            // Sent again every frame, so the button returns to its pressed look even if something
            // released it in between. The same event object is reused each time.
            GetComponent<Button>()?.OnPointerDown(_press);
            // The label is lowered once; lowering it every frame would walk it off the button.
            if (_labelsLowered) return;
            _labelsLowered = true;
            // Looks only at direct children, and only in the first Update, so a label has to be in
            // place by then to be lowered.
            foreach (SceneObject child in SceneObject.Children)
                child.GetComponent<Shell.Behaviours.TextMove02>()?.OnPointerDown(_press);
        }
    }
}
