using System.Numerics;
using Emberwake.Camp;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Scenes;

/// <summary>
/// A gallery page of the screens at their most crowded, built from the game's own pieces: the
/// battle at level 720 with three monsters and the three heroes, each bar over its fighter, the
/// numbers of every fighter's hits as they stand a moment into the fight (at the places the fight
/// gives them, stacked as it stacks them) and the coins of a kill under the counter; then the camp's countdown sign with the gem heal as it looks when it can
/// be used and when it cannot, and the message a refused press gives.
/// </summary>
public static class CrowdedPage
{
    /// <summary>The part of the battle screen shown: from over the level row to under the party.</summary>
    private const float BattleTop = 300f, BattleHeight = 1000f;

    public static SceneObject Build(SceneObject canvas)
    {
        SceneObject page = Fill(canvas, "Crowded");
        Battle(page);
        CampSign(page);
        Label(page, "Title", "gallery.crowded", 44, Anchor.Top, new Vector2(1040, 70), new Vector2(0, 14), Gold);
        return page;
    }

    private static void Battle(SceneObject page)
    {
        SceneObject view = Node(page, "BattleView", Anchor.Top, new Vector2(1080, BattleHeight), new Vector2(0, 90));
        view.RectTransform!.ClipsChildren = true;
        // The screen as the battle lays it out, moved up so its field fills the view.
        SceneObject screen = Node(view, "Screen", Anchor.TopLeft, new Vector2(1080, 1920), new Vector2(0, -BattleTop));
        Fill(screen, "Backdrop").AddImage(BattleScreenArt.Stages[11].Sprite);

        Text coins = BattleHud.Counter(screen, "GoldCounter", "ui/icon_coin", new Vector2(30, BattleTop + 20));
        coins.Value = Currency.FormatCurrency(2_390_000);

        var table = new WorldMonsterList();
        table.createMonstersList();
        MonsterEntry? wave = table.getMonster(719);
        string?[] names = { wave?[0], table.getMonster(720)?[1] ?? wave?[1], wave?[2] };

        var heroes = new List<SceneObject>();
        foreach ((HeroTuning.Hero hero, Vector2 feet) in BattleScreen.Party)
        {
            SceneObject spot = Node(screen, hero.Name, Anchor.TopLeft, Vector2.Zero, feet);
            spot.Transform.LocalScale = new Vector2(BattleScreen.HeroScale, BattleScreen.HeroScale);
            HeroFigure.Build(spot, hero.Name, 1, 1, 1);
            Lifebar bar = LifebarUi.Build(spot, new Vector2(0, -440), 230);
            bar.SceneObject.Transform.LocalScale = new Vector2(1 / BattleScreen.HeroScale, 1 / BattleScreen.HeroScale);
            Bar(bar, hero == HeroTuning.Wayde ? 0.3f : 0.8f);
            heroes.Add(spot);
        }

        var monsters = new List<SceneObject>();
        for (int slot = 0; slot < 3; slot++)
        {
            SceneObject at = Node(screen, $"Slot{slot}", Anchor.TopLeft, Vector2.Zero, BattleScreen.SlotFeet[slot]);
            at.Transform.LocalScale = new Vector2(BattleScreen.MonsterScale, BattleScreen.MonsterScale);
            if (names[slot] is not { } name) continue;
            bool boss = slot == 1;
            SceneObject monster = MonsterTemplates.Template(name, boss, null).Build();
            monster.SetParent(at);
            monster.Transform.LocalPosition = Vector2.Zero;
            Monster m = monster.GetComponent<Monster>()!;
            m.Enabled = false; // a picture of the fight, not a fighter
            monster.GetComponent<Animator>()?.SetBool("attacking", false);
            Bar(m.lifebar!, 0.55f + 0.2f * slot, boss);
            monsters.Add(monster);
        }
        // The front slot is drawn over the other two, as in the battle.
        if (screen.FindChild("Slot1") is { } front) front.SetAsLastSibling();

        // The fight's numbers as they stand 0.8 seconds into a level-720 exchange: the heroes all
        // strike the boss in front (with a tap among them), and all three monsters strike Wayde.
        SceneObject numbers = Fill(screen, "Numbers");
        SceneObject target = monsters.Count > 1 ? monsters[1] : monsters[0];
        SceneObject wayde = heroes[2];
        Vector2 onBoss = Centre(target), onWayde = wayde.Transform.Position + new Vector2(0, -200 * BattleScreen.HeroScale);
        var hits = new (float At, SceneObject Over, Vector2 Base, Color Colour, long Value, int Turn)[]
        {
            (0.00f, target, onBoss, HeroTuning.Wayde.Color, 12_400, -1),
            (0.10f, wayde, onWayde, new Color(255, 0, 0), 27_100, 0),
            (0.25f, target, onBoss, HeroTuning.Selene.Color, 10_100, 0),
            (0.40f, wayde, onWayde, new Color(255, 0, 0), 27_900, 0),
            (0.45f, target, onBoss, HeroTuning.Lucius.Color, 9_870, 1),
            (0.60f, target, onBoss, ClickToDamage.TapColor, 1_250, -1),
            (0.70f, wayde, onWayde, new Color(255, 0, 0), 54_200, 0),
        };
        float now = 0f;
        var placed = new List<DamagePopup>();
        foreach ((float at, SceneObject over, Vector2 basePoint, Color colour, long value, int turn) in hits)
        {
            Rise(placed, at - now);
            now = at;
            // A hero's hit takes the next of the three places; a monster's lands where the hero stands.
            DamagePopup popup = Number(numbers, basePoint + new Vector2(15 * turn, -20 * turn), colour, value);
            popup.over = over;
            PopupUtil.MakeRoom(numbers, popup);
            placed.Add(popup);
        }
        Rise(placed, 0.8f - now);

        // The coins of a kill, under their counter, as high as one rises before it fades.
        Number(numbers, coins.SceneObject.Parent!.RectTransform!.WorldRect.Center + new Vector2(0, 48 + BattleHud.PopupDrop - 10 - 40), PopupUtil.GoldColor, 195);
    }

    // The numbers rise as the fight's do: 40 units a second.
    private static void Rise(List<DamagePopup> numbers, float seconds)
    {
        foreach (DamagePopup p in numbers) p.SceneObject.Transform.Position -= new Vector2(0, 40f * seconds);
    }

    private static DamagePopup Number(SceneObject layer, Vector2 at, Color colour, long value)
    {
        SceneObject copy = BattleScreenTemplates.DamagePopup().Build();
        copy.SetParent(layer);
        copy.Transform.Position = at;
        copy.Transform.LocalScale = new Vector2(1.5f, 1.5f);
        DamagePopup popup = copy.GetComponent<DamagePopup>()!;
        popup.Enabled = false; // held still
        popup.show(Currency.FormatCurrency(value), colour);
        return popup;
    }

    private static Vector2 Centre(SceneObject monster) =>
        monster.FindChild("Center")!.Transform.Position;

    private static void Bar(Lifebar bar, float share, bool boss = false)
    {
        bar.lifebar!.FillAmount = share;
        bar.lifebar.Color = share >= 0.66f ? bar.greenLifebar : share >= 0.33f ? bar.yellowLifebar : bar.redLifebar;
        bar.bossIndicator?.SetActive(boss);
        bar.Enabled = false;
    }

    private static void CampSign(SceneObject page)
    {
        SceneObject camp = Node(page, "Camp", Anchor.TopLeft, new Vector2(1080, 1920 - 90 - BattleHeight - 8), new Vector2(0, 90 + BattleHeight + 8));
        camp.RectTransform!.ClipsChildren = true;
        Node(camp, "Backdrop", Anchor.TopLeft, new Vector2(1080, 1920), new Vector2(0, -200)).AddImage(CampArt.Background);

        (SceneObject _, Text countdown, Button usable) = CampScreen.CountdownSign(camp, new Vector2(-220, 20));
        countdown.Value = "01:23";
        usable.Interactable = true;

        // The same heal when it cannot be used, and what a press on it says.
        (SceneObject greyedSign, Text greyedTime, Button greyed) = CampScreen.CountdownSign(camp, new Vector2(315, 20));
        greyedSign.Transform.LocalScale = new Vector2(0.75f, 0.75f);
        greyedTime.Value = "00:47";
        greyed.Interactable = false;

        SceneObject banner = Node(camp, "CampNotice", Anchor.Bottom, new Vector2(960, 130), new Vector2(0, -170));
        banner.AddImage("ui/counter_back", sliced: true, color: new Color(255, 255, 255, 240));
        Text text = Label(banner, "Message", "camp.need_gems", 42, Anchor.Center, new Vector2(880, 106));
        text.Wrap = true;
        text.SceneObject.GetComponent<LocalizedText>()!.SetArgs(CampfireManager.GEM_HEAL);
    }
}
