/*
 * Builds gallery pages that freeze a sponsor break at chosen moments and lay out its separate
 * pieces. Build is an iterator, so each page is created only when the caller moves on to it.
 * Running, Leaving and Earned each build a SponsorBreakCard for a different sponsor and push it
 * into one state through its own methods and parts. Pieces uses no card: it redraws the countdown
 * ring from the sponsor art, sharing only the card's tick count.
 */
using System.Numerics;
using Emberwake.Camp.Ads;
using Emberwake.Engine;
using Emberwake.Platform.Local.Sponsors;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Scenes;

/// <summary>
/// The gallery's sponsor-break pages: a break as it runs, the question before leaving early, a
/// finished break, and the pieces: every sponsor's emblem, the ring's looks, the offer buttons.
/// </summary>
public static class SponsorPage
{
    public static IEnumerable<SceneObject> Build(SceneObject canvas)
    {
        yield return Running(canvas);
        yield return Leaving(canvas);
        yield return Earned(canvas);
        yield return Pieces(canvas);
    }

    /// <summary>
    /// Pages with a card call this after building it, so that the title is drawn over the card.
    /// </summary>
    private static void Title(SceneObject page, string key) =>
        Label(page, "Title", key, 52, Anchor.Top, new Vector2(1040, 80), new Vector2(0, 20), Gold);

    /// <summary>A break two fifths of the way through, on the test unit as a development build shows it.</summary>
    private static SceneObject Running(SceneObject canvas)
    {
        SceneObject page = Fill(canvas, "SponsorRunning");
        SponsorBreakCard card = SponsorBreakCard.Build(page, Sponsors.All[0]);
        // The first argument is the time left, not the time gone: 3 of 5 seconds left is two
        // fifths through.
        card.ShowTimeLeft(3, AdsSettings.DefaultBreakSeconds);
        card.TestTag.SetActive(true);
        Title(page, "gallery.sponsor");
        return page;
    }

    private static SceneObject Leaving(SceneObject canvas)
    {
        SceneObject page = Fill(canvas, "SponsorLeaving");
        SponsorBreakCard card = SponsorBreakCard.Build(page, Sponsors.All[1]);
        card.ShowTimeLeft(4.2, AdsSettings.DefaultBreakSeconds);
        card.Question.SetActive(true);
        Title(page, "gallery.sponsor_leave");
        return page;
    }

    private static SceneObject Earned(SceneObject canvas)
    {
        SceneObject page = Fill(canvas, "SponsorEarned");
        SponsorBreakCard card = SponsorBreakCard.Build(page, Sponsors.All[2]);
        card.ShowEarned();
        Title(page, "gallery.sponsor");
        return page;
    }

    private static SceneObject Pieces(SceneObject canvas)
    {
        SceneObject page = Fill(canvas, "SponsorPieces");
        Title(page, "gallery.sponsor");
        for (int i = 0; i < Sponsors.All.Length; i++)
        {
            string sponsor = Sponsors.All[i];
            Node(page, sponsor, Anchor.TopLeft, new Vector2(240, 240), new Vector2(30 + i * 260, 140)).AddImage(SponsorArt.Emblem(sponsor)).PreserveAspect = true;
            // The label is 10 wider than the emblem and starts 5 further left, so both are centred
            // on the same line, x = 150 for the first.
            Label(page, sponsor + "Name", Sponsors.NameKey(sponsor), 30, Anchor.TopLeft, new Vector2(250, 80), new Vector2(25 + i * 260, 390)).Wrap = true;
        }

        // The ring full, a third run out, nearly over, and done.
        double[] left = { 5, 3.4, 0.4, 0 };
        for (int i = 0; i < left.Length; i++)
        {
            SceneObject ring = Node(page, "Ring" + i, Anchor.TopLeft, new Vector2(240, 240), new Vector2(30 + i * 260, 520));
            ring.AddImage(SponsorArt.RingBack);
            for (int t = 0; t < SponsorBreakCard.TickCount; t++)
            {
                // Rounding up keeps a partly spent tick lit: with 60 ticks, 3.4 seconds would give
                // 40.8, so 41, and 0.4 would give 5. The tiny subtraction stops a floating-point
                // excess over a whole number from lighting one tick too many. The 5 is the full
                // time for these samples and is not read from the settings.
                int lit = left[i] <= 0 ? 0 : (int)Math.Ceiling(left[i] / 5 * SponsorBreakCard.TickCount - 1e-6);
                if (t >= lit) continue;
                // Each tick image is as large as the ring and pivots on its centre, so rotating it
                // carries its mark round the rim.
                SceneObject tick = Node(ring, "Tick" + t, Anchor.Center, new Vector2(240, 240), default, new Vector2(0.5f, 0.5f));
                tick.AddImage(SponsorArt.RingTick);
                tick.Transform.LocalRotation = t * 360f / SponsorBreakCard.TickCount;
            }
            // Seconds are rounded up too, so 3.4 reads 4 and 0.4 reads 1; a 0 is never written,
            // because the done image takes its place.
            if (left[i] > 0) Node(ring, "Seconds", Anchor.Center, new Vector2(140, 110)).AddText(Math.Ceiling(left[i]).ToString(System.Globalization.CultureInfo.InvariantCulture), 84, Gold);
            else Node(ring, "Done", Anchor.Center, new Vector2(240, 240)).AddImage(SponsorArt.RingDone);
        }

        // The offer buttons as a player meets them: offered, held down, and a bare play mark and close button.
        OfferButton.Make(page, "Offer", "camp.ad_restore", Anchor.TopLeft, new Vector2(520, 140), new Vector2(30, 820), fontSize: 50);
        Button held = OfferButton.Make(page, "OfferHeld", "camp.ad_restore", Anchor.TopLeft, new Vector2(520, 140), new Vector2(530, 820), fontSize: 50);
        // This button's look comes from being non-interactable, not from an actual press.
        held.Interactable = false;
        Node(page, "PlayMark", Anchor.TopLeft, new Vector2(96, 96), new Vector2(60, 1010)).AddImage(SponsorArt.PlayMark);
        // Close is 16 taller than the play mark and starts 8 higher, which centres both on y =
        // 1058.
        Node(page, "Close", Anchor.TopLeft, new Vector2(112, 112), new Vector2(200, 1002)).AddImage(SponsorArt.Close);
        return page;
    }
}
