/*
 * Lays out a still picture of the achievement art for checking by eye, with no state kept between
 * calls. Build adds one page under the given canvas, fills a grid from the catalogue, then moves a
 * running y down through the buttons, the toast and the cards. Everything below the grid depends
 * on that y, so the order of the steps is the order down the page.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Services.Achievements;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Scenes;

/// <summary>
/// The gallery's games-service page: the 32 badges unlocked and locked, side by side by kind, the
/// trophy and podium buttons, a list card of each look, the toast, the podium and the medal.
/// </summary>
public static class AchievementsPage
{
    public static SceneObject Build(SceneObject canvas)
    {
        SceneObject page = Fill(canvas, "Achievements");
        Label(page, "Title", "games.achievements_title", 56, Anchor.Top, new Vector2(1040, 90), new Vector2(0, 20), Gold);

        // Eight a row: each badge unlocked, then locked, so a row holds four achievements.
        const float cell = 122, left = 52, top = 120;
        for (int i = 0; i < AchievementCatalogue.All.Count; i++)
        {
            // Entry 5 gets column 2 and row 1, so its unlocked badge lies at (296, 242) and its
            // locked one a cell to the right at (418, 242).
            AchievementCatalogue.Entry entry = AchievementCatalogue.All[i];
            int column = i % 4 * 2, rowIndex = i / 4;
            Vector2 at = new(left + column * cell, top + rowIndex * cell);
            Node(page, entry.Short, Anchor.TopLeft, new Vector2(112, 112), at).AddImage(entry.Icon).PreserveAspect = true;
            Node(page, entry.Short + "_locked", Anchor.TopLeft, new Vector2(112, 112), at + new Vector2(cell, 0)).AddImage(entry.LockedIcon).PreserveAspect = true;
        }

        // Leaves room for eight rows, or 32 entries, whatever the catalogue holds: y starts at
        // 1116, and a 33rd entry would be placed at 1096, under these buttons.
        float y = top + 8 * cell + 20;
        Node(page, "Trophy", Anchor.TopLeft, new Vector2(124, 124), new Vector2(52, y)).AddImage(AchievementsArt.TrophyButton);
        Node(page, "Podium", Anchor.TopLeft, new Vector2(124, 124), new Vector2(190, y)).AddImage(AchievementsArt.PodiumButton);
        Node(page, "Medal", Anchor.TopLeft, new Vector2(124, 124), new Vector2(328, y)).AddImage(AchievementsArt.Medal);
        Node(page, "PodiumPicture", Anchor.TopLeft, new Vector2(360, 240), new Vector2(480, y - 60)).AddImage(AchievementsArt.Podium).PreserveAspect = true;

        y += 170;
        SceneObject toast = Node(page, "Toast", Anchor.TopLeft, new Vector2(920, 220), new Vector2(80, y));
        toast.AddImage(AchievementsArt.Toast, sliced: true);
        // The toast's parts are its children, placed from its own edges, so they move with it. The
        // icon ends at 196 and the texts start at 216.
        Node(toast, "Icon", Anchor.Left, new Vector2(160, 160), new Vector2(36, 0)).AddImage("achievements/the_gamer").PreserveAspect = true;
        Label(toast, "Caption", "games.toast_title", 38, Anchor.TopLeft, new Vector2(660, 56), new Vector2(216, 38), Gold, TextAlign.Left);
        Label(toast, "Name", "achievement.the_gamer", 50, Anchor.TopLeft, new Vector2(660, 70), new Vector2(216, 100), TextLight, TextAlign.Left);

        y += 240;
        Node(page, "CardUnlocked", Anchor.TopLeft, new Vector2(470, 150), new Vector2(52, y)).AddImage(AchievementsArt.RowUnlocked, sliced: true);
        Node(page, "CardLocked", Anchor.TopLeft, new Vector2(470, 150), new Vector2(558, y)).AddImage(AchievementsArt.RowLocked, sliced: true);
        return page;
    }
}
