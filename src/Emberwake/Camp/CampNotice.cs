using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Camp;

/// <summary>
/// A short message over the bottom of the camp: why a press did nothing, what a drawing is for,
/// that everyone is healed. It stays a few seconds, then goes; a new message takes its place.
/// </summary>
public sealed class CampNotice : Component
{
    /// <summary>How long a message stays, in real seconds.</summary>
    public const float ShowSeconds = 3f;

    public SceneObject? banner;
    public LocalizedText? message;

    private double _hideAt;

    /// <summary>The key of the message on screen now; null when none is.</summary>
    public string? shownKey { get; private set; }

    /// <summary>The values the message on screen was formatted with.</summary>
    public object?[] shownArgs { get; private set; } = Array.Empty<object?>();

    /// <summary>Shows the text of <paramref name="key"/>, formatted with <paramref name="args"/>.</summary>
    public void show(string key, params object?[] args)
    {
        if (banner == null || message == null) return;
        message.Key = key;
        message.SetArgs(args);
        banner.SetActive(true);
        shownKey = key;
        shownArgs = args;
        _hideAt = Time.RealTime + ShowSeconds;
    }

    protected override void Update()
    {
        if (shownKey != null && Time.RealTime >= _hideAt) Hide();
    }

    protected override void OnDisable() => Hide();

    private void Hide()
    {
        shownKey = null;
        banner?.SetActive(false);
    }

    /// <summary>The banner, hidden, over the camp's bottom row.</summary>
    public static CampNotice Build(SceneObject parent)
    {
        SceneObject banner = Node(parent, "CampNotice", Anchor.Bottom, new Vector2(960, 130), new Vector2(0, -250));
        banner.AddImage("ui/counter_back", sliced: true, color: new Color(255, 255, 255, 240));
        SceneObject textObject = Fill(banner, "Message", 40, 12, 40, 12);
        Text text = textObject.AddText("", 42);
        text.Wrap = true;
        LocalizedText localized = textObject.AddComponent<LocalizedText>();
        CampNotice notice = parent.AddComponent(new CampNotice { banner = banner, message = localized });
        banner.SetActive(false);
        return notice;
    }
}
