using System.Numerics;
using Emberwake.Engine;
using Emberwake.Platform;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Ui;

/// <summary>
/// A small banner at the bottom of the screen that tells the player about the saves: shown while a
/// save cannot be written (until one succeeds), and for a few seconds after progress had to be
/// restored from a backup or could not be read at all. Redraws only when the saves' state changes.
/// </summary>
public sealed class SaveNotice : Component
{
    /// <summary>How long a notice about what happened at load stays up, in real seconds.</summary>
    public const float LoadNoticeSeconds = 8f;

    public SceneObject? banner;
    public Text? message;

    private SaveStatus? _status;
    private ILocalization? _localization;
    private int _seenVersion = -1;
    private int _seenLanguage = -1;
    private SaveNoticeKind _shown;

    /// <summary>The notice on screen now (None when the banner is hidden).</summary>
    public SaveNoticeKind Shown => _shown;

    protected override void Awake()
    {
        _status = Runtime.Services.TryGet<SaveStatus>();
        _localization = Runtime.Services.TryGet<ILocalization>();
        banner?.SetActive(false);
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_status == null || banner == null || message == null) return;
        SaveNoticeKind kind = _status.Notice;
        if (kind is SaveNoticeKind.Restored or SaveNoticeKind.Lost or SaveNoticeKind.PartReset && LoadNoticeExpired(kind)) kind = SaveNoticeKind.None;
        int language = _localization?.CurrentLanguage ?? 0;
        if (kind == _shown && _status.Version == _seenVersion && language == _seenLanguage) return;
        _seenVersion = _status.Version;
        _seenLanguage = language;
        _shown = kind;
        banner.SetActive(kind != SaveNoticeKind.None);
        if (kind == SaveNoticeKind.None) return;
        string key = kind == SaveNoticeKind.PartReset ? "save.reset_" + _status.ResetPart : KeyOf(kind);
        message.Value = _localization?.Get(key) ?? key;
    }

    /// <summary>The notice about the load is the run's, not the screen's: it is not shown again by the next scene.</summary>
    private bool LoadNoticeExpired(SaveNoticeKind kind)
    {
        Memory memory = Runtime.State.Get<Memory>();
        if (memory.Kind != kind)
        {
            memory.Kind = kind;
            memory.FirstShownAt = Runtime.Clock.RealTime;
        }
        return Runtime.Clock.RealTime - memory.FirstShownAt >= LoadNoticeSeconds;
    }

    public static string KeyOf(SaveNoticeKind kind) => kind switch
    {
        SaveNoticeKind.DiskFull => "save.disk_full",
        SaveNoticeKind.WriteFailed => "save.failed",
        SaveNoticeKind.Restored => "save.restored",
        SaveNoticeKind.Lost => "save.lost",
        SaveNoticeKind.NotStored => "save.not_stored",
        SaveNoticeKind.FolderLost => "save.folder_lost",
        _ => "",
    };

    /// <summary>Builds the banner as the last child of <paramref name="canvas"/>, so it draws over the screen.</summary>
    public static SaveNotice Build(SceneObject canvas)
    {
        SceneObject holder = Fill(canvas, "SaveNotice");
        SceneObject banner = Node(holder, "Banner", Anchor.Bottom, new Vector2(1000, 150), new Vector2(0, -40));
        banner.AddImage(null, color: new Color(48, 18, 12, 230));
        Text text = Fill(banner, "Message", 40, 16, 40, 16).AddText("", 42);
        text.Wrap = true;
        SaveNotice notice = holder.AddComponent<SaveNotice>();
        notice.banner = banner;
        notice.message = text;
        return notice;
    }

    private sealed class Memory
    {
        public SaveNoticeKind Kind = SaveNoticeKind.None;
        public double FirstShownAt;
    }
}
