using System.Numerics;
using Emberwake.Engine;
using Emberwake.Platform.Local.Sponsors;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Camp.Ads;

/// <summary>
/// The buttons that start a sponsor break: the game's button with the play mark before its label,
/// so a player knows a press means a short break before the reward.
/// </summary>
public static class OfferButton
{
    /// <summary>Room for the mark at the label's left, in canvas pixels.</summary>
    private const float MarkGap = 12f;

    /// <summary>The game's button with the play mark; pressing it is the placement's to handle (<see cref="Attach"/>).</summary>
    public static Button Make(SceneObject parent, string name, string labelKey, Vector2 anchor, Vector2 size, Vector2 offset = default, float fontSize = 52f)
    {
        Button button = MakeButton(parent, name, labelKey, anchor, size, offset, fontSize);
        AddPlayMark(button, Math.Min(92f, size.Y * 0.6f));
        return button;
    }

    /// <summary>Puts the play mark at the left of a button and moves its label clear of it.</summary>
    public static SceneObject AddPlayMark(Button button, float markSize = 84f)
    {
        SceneObject mark = Node(button.SceneObject, "PlayMark", Anchor.Left, new Vector2(markSize, markSize), new Vector2(26, -4), new Vector2(0, 0.5f));
        Image image = mark.AddImage(SponsorArt.PlayMark);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // Drawn before the label, so a long label never hides under it.
        mark.SetSiblingIndex(0);
        if (button.SceneObject.FindChild("Label") is { RectTransform: { } label })
            label.Stretch(26 + markSize + MarkGap, 12, 24, 20);
        return mark;
    }

    /// <summary>
    /// Makes <paramref name="button"/> the offer of a placement, on the button's own object; then
    /// bind the reward in one line: <c>Attach(button, AdPlacements.CAMP_RESTORE).rewardCallback.AddListener(restore.reward)</c>.
    /// </summary>
    public static RewardedAdManager Attach(Button button, string placement) =>
        button.SceneObject.AddComponent(new RewardedAdManager { placement = placement, adButton = button });
}
