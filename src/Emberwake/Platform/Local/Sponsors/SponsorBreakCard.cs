using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Platform.Local.Sponsors;

/// <summary>
/// What a sponsor break is made of, for the break itself, the gallery and tests: a shade over the
/// whole game, the sponsor's poster with its emblem, name and slogan, the countdown ring with the
/// seconds left, the close button, the question asked before leaving early, and what shows once
/// the break has run to its end.
/// </summary>
public sealed record SponsorBreakCard(
    SceneObject Root,
    Image Emblem,
    LocalizedText Name,
    LocalizedText Slogan,
    SceneObject[] Ticks,
    Text Seconds,
    SceneObject RingDone,
    Button Close,
    LocalizedText Hint,
    Button Continue,
    SceneObject Question,
    Button KeepWatching,
    Button Leave,
    SceneObject TestTag)
{
    /// <summary>Ticks around the ring; one goes out every twelfth of the break.</summary>
    public const int TickCount = 12;

    private static readonly Vector2 CardSize = new(860, 1240), RingSize = new(240, 240);

    /// <summary>Every drawing a break for <paramref name="sponsor"/> shows, to be rasterised before it is.</summary>
    public static string[] SpritesOf(string sponsor) =>
        [SponsorArt.Card, SponsorArt.Emblem(sponsor), SponsorArt.RingBack, SponsorArt.RingTick, SponsorArt.RingDone, SponsorArt.Close,
         "ui/dialog", "ui/counter_back", ButtonSprite, ButtonPressedSprite];

    /// <summary>Builds the break's objects under <paramref name="parent"/> (a full-screen node), showing <paramref name="sponsor"/>.</summary>
    public static SponsorBreakCard Build(SceneObject parent, string sponsor)
    {
        SceneObject root = Fill(parent, "SponsorBreak");
        // The shade takes every press that is not on the break's own buttons: nothing under it is reached.
        root.AddImage(null, color: new Color(14, 9, 6, 245), raycast: true);

        SceneObject card = Node(root, "Card", Anchor.Center, CardSize, new Vector2(0, -60));
        card.AddImage(SponsorArt.Card);
        Label(card, "Header", "sponsor.header", 50, Anchor.Top, new Vector2(580, 84), new Vector2(0, 44), HeaderText);

        SceneObject tag = Node(card, "TestTag", Anchor.TopLeft, new Vector2(230, 60), new Vector2(60, 150));
        tag.AddImage("ui/counter_back", sliced: true);
        Label(tag, "Text", "sponsor.test_unit", 32, Anchor.Center, new Vector2(210, 52));
        tag.SetActive(false);

        SceneObject emblem = Node(card, "Emblem", Anchor.Top, new Vector2(400, 400), new Vector2(0, 190));
        Image emblemImage = emblem.AddImage(SponsorArt.Emblem(sponsor));
        emblemImage.PreserveAspect = true;
        emblemImage.RaycastTarget = false;

        Text name = Label(card, "Name", Sponsors.NameKey(sponsor), 70, Anchor.Top, new Vector2(740, 96), new Vector2(0, 610), TextAccent, outline: false);
        Text slogan = Label(card, "Slogan", Sponsors.SloganKey(sponsor), 46, Anchor.Top, new Vector2(700, 150), new Vector2(0, 716), TextDark, outline: false);
        slogan.Wrap = true;

        SceneObject ring = Node(card, "Ring", Anchor.Bottom, RingSize, new Vector2(0, -70));
        ring.AddImage(SponsorArt.RingBack).RaycastTarget = false;
        var ticks = new SceneObject[TickCount];
        for (int i = 0; i < TickCount; i++)
        {
            SceneObject tick = Node(ring, "Tick" + (i + 1), Anchor.Center, RingSize, default, new Vector2(0.5f, 0.5f));
            tick.AddImage(SponsorArt.RingTick).RaycastTarget = false;
            // Clockwise from twelve o'clock, as a clock's hand runs out.
            tick.Transform.LocalRotation = i * 360f / TickCount;
            ticks[i] = tick;
        }
        Text seconds = Node(ring, "Seconds", Anchor.Center, new Vector2(140, 110)).AddText("", 84, Gold);
        SceneObject done = Node(ring, "Done", Anchor.Center, RingSize);
        done.AddImage(SponsorArt.RingDone).RaycastTarget = false;
        done.SetActive(false);

        SceneObject closeObject = Node(card, "Close", Anchor.TopRight, new Vector2(112, 112), new Vector2(-14, 14));
        closeObject.AddImage(SponsorArt.Close, raycast: true).PreserveAspect = true;
        Button close = closeObject.AddComponent<Button>();

        Text hint = Label(root, "Hint", "sponsor.watch_hint", 44, Anchor.Bottom, new Vector2(1000, 70), new Vector2(0, -260));
        Button next = MakeButton(root, "Continue", "sponsor.continue", Anchor.Bottom, new Vector2(480, 150), new Vector2(0, -80), fontSize: 56);
        next.SceneObject.SetActive(false);

        SceneObject question = Fill(root, "Question");
        question.AddImage(null, color: new Color(14, 9, 6, 150), raycast: true);
        SceneObject dialog = Node(question, "Dialog", Anchor.Center, new Vector2(880, 560), new Vector2(0, -40));
        dialog.AddImage("ui/dialog", sliced: true);
        DialogTitle(dialog, "sponsor.leave_title");
        Text body = Label(dialog, "Body", "sponsor.leave_body", 44, Anchor.Top, new Vector2(740, 170), new Vector2(0, 150), TextDark, outline: false);
        body.Wrap = true;
        Button keep = MakeButton(dialog, "KeepWatching", "sponsor.keep_watching", Anchor.Bottom, new Vector2(380, 140), new Vector2(-200, -50), fontSize: 44);
        Button leave = MakeButton(dialog, "Leave", "sponsor.leave", Anchor.Bottom, new Vector2(340, 140), new Vector2(200, -50), fontSize: 44);
        question.SetActive(false);

        return new SponsorBreakCard(root, emblemImage, name.SceneObject.GetComponent<LocalizedText>()!, slogan.SceneObject.GetComponent<LocalizedText>()!,
            ticks, seconds, done, close, hint.SceneObject.GetComponent<LocalizedText>()!, next, question, keep, leave, tag);
    }

    /// <summary>The ring and the seconds for a break with <paramref name="left"/> of <paramref name="total"/> seconds to run.</summary>
    public void ShowTimeLeft(double left, double total)
    {
        int lit = left <= 0 ? 0 : (int)Math.Ceiling(left / total * TickCount - 1e-6);
        for (int i = 0; i < Ticks.Length; i++)
            if (Ticks[i].ActiveSelf != i < lit) Ticks[i].SetActive(i < lit);
        string shown = left <= 0 ? "" : ((int)Math.Ceiling(left - 1e-6)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Seconds.Value != shown) Seconds.Value = shown;
    }

    /// <summary>The look once the break has run to its end: the ring done, the reward said, the way out offered.</summary>
    public void ShowEarned()
    {
        ShowTimeLeft(0, 1);
        RingDone.SetActive(true);
        Hint.Key = "sponsor.earned";
        Continue.SceneObject.SetActive(true);
    }
}
