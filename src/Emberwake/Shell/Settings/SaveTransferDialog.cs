using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveTransfer;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Shell.Settings;

/// <summary>
/// The export and import dialog of the settings. Export says where the save went. Import asks for
/// the exported text (or its file's path) on the clipboard, says exactly what is wrong with a bad
/// one, shows what a good one holds and imports it only when confirmed; the game then starts again
/// from the title screen on the imported save.
/// </summary>
public sealed class SaveTransferDialog : Component
{
    public SceneObject? root;
    public LocalizedText? title;
    public LocalizedText? body;

    /// <summary>What is wrong, in red under the body.</summary>
    public LocalizedText? problem;
    public Button? primary;
    public LocalizedText? primaryLabel;
    public Button? close;

    private enum Step { Exported, AskPaste, Confirm }

    private Step _step;
    private SaveExchange.Checked? _checked;

    protected override void Awake()
    {
        primary?.OnClick.AddListener(PressPrimary);
        close?.OnClick.AddListener(Close);
    }

    /// <summary>Exports at once and says where the save went.</summary>
    public void OpenExport()
    {
        _step = Step.Exported;
        Show("transfer.export_title", null);
        if (Runtime.Services.TryGet<SaveExchange>() is not { } exchange)
        {
            Say("transfer.unavailable");
            return;
        }
        SaveExchange.Exported done = exchange.Export(Runtime.Services.TryGet<IClipboard>());
        if (done.Text == null) Say(null, done.Problem);
        else if (done.File != null) Say(done.Copied ? "transfer.export_done" : "transfer.export_file_only", null, done.File);
        else Say("transfer.export_clipboard_only", done.Problem);
    }

    /// <summary>Asks for the text to import; nothing changes until the player confirms.</summary>
    public void OpenImport()
    {
        _step = Step.AskPaste;
        _checked = null;
        Show("transfer.import_title", "transfer.paste");
        Say("transfer.import_help");
    }

    /// <summary>Checks <paramref name="input"/> (the clipboard's text, or a path) and shows what it holds or what is wrong with it.</summary>
    public void CheckText(string? input)
    {
        if (Runtime.Services.TryGet<SaveExchange>() is not { } exchange)
        {
            Say("transfer.unavailable");
            return;
        }
        if (string.IsNullOrWhiteSpace(input))
        {
            Say("transfer.import_help", new TransferProblem("transfer.clipboard_empty", "The clipboard holds no text."));
            return;
        }
        _checked = exchange.Check(input, out TransferProblem? wrong);
        if (_checked == null)
        {
            Runtime.Log.Log($"Import refused: {wrong}");
            Say("transfer.import_help", wrong);
            return;
        }
        SaveSummary s = _checked.Summary;
        _step = Step.Confirm;
        SetPrimary("transfer.import_confirm");
        Say("transfer.import_summary", null, s.Level, s.MaxLevel, GameInfos.FormatCurrency(s.Coins), GameInfos.FormatCurrency(s.Gems));
    }

    /// <summary>Imports the checked save and starts the game again on it.</summary>
    public void Confirm()
    {
        if (_checked == null || Runtime.Services.TryGet<SaveExchange>() is not { } exchange) return;
        SaveExchange.Imported done = exchange.Import(_checked);
        if (!done.Done)
        {
            _checked = null;
            _step = Step.AskPaste;
            SetPrimary("transfer.paste");
            Say("transfer.import_help", done.Problem);
            return;
        }
        Close();
        Runtime.Scenes.LoadScene(GameBoot.FirstScene);
    }

    public void Close() => root?.SetActive(false);

    /// <summary>Whether the dialog is open; the back key closes it before the settings.</summary>
    public bool IsOpen => root is { ActiveInHierarchy: true };

    private void PressPrimary()
    {
        switch (_step)
        {
            case Step.Exported: Close(); break;
            case Step.AskPaste: CheckText(Runtime.Services.TryGet<IClipboard>()?.PasteText()); break;
            case Step.Confirm: Confirm(); break;
        }
    }

    /// <summary>Opens the dialog with its title and its first button (none: only the close button).</summary>
    private void Show(string titleKey, string? primaryKey)
    {
        if (title != null) title.Key = titleKey;
        SetPrimary(primaryKey);
        root?.SetActive(true);
    }

    private void SetPrimary(string? key)
    {
        primary?.SceneObject.SetActive(key != null);
        if (primaryLabel != null && key != null) primaryLabel.Key = key;
    }

    private void Say(string? bodyKey, TransferProblem? wrong = null, params object[] args)
    {
        if (body != null)
        {
            body.SceneObject.SetActive(bodyKey != null);
            if (bodyKey != null)
            {
                body.Key = bodyKey;
                body.SetArgs(args);
            }
        }
        if (problem == null) return;
        problem.SceneObject.SetActive(wrong != null);
        if (wrong == null) return;
        problem.Key = wrong.Key;
        problem.SetArgs(wrong.Args);
    }

    /// <summary>The dialog, hidden, over the settings <paramref name="panel"/>.</summary>
    public static SaveTransferDialog Build(SceneObject panel)
    {
        SceneObject dialog = Fill(panel, "SaveTransfer");
        dialog.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(dialog, "Frame", Anchor.Center, new Vector2(940, 900));
        frame.AddImage("ui/dialog", sliced: true);
        Text titleText = DialogTitle(frame, "transfer.import_title");
        Text bodyText = Label(frame, "Body", "transfer.import_help", 42, Anchor.Top, new Vector2(800, 380), new Vector2(0, 140), TextDark, outline: false);
        bodyText.Wrap = true;
        Text problemText = Label(frame, "Problem", "transfer.problem_empty", 40, Anchor.Top, new Vector2(800, 180), new Vector2(0, 530), Palette.BarRed, outline: false);
        problemText.Wrap = true;
        problemText.SceneObject.SetActive(false);
        Button primary = MakeButton(frame, "Primary", "transfer.paste", Anchor.Bottom, new Vector2(460, 140), new Vector2(-220, -50), fontSize: 46);
        Button close = MakeButton(frame, "Close", "common.close", Anchor.Bottom, new Vector2(340, 140), new Vector2(240, -50), fontSize: 46);
        KeyCap(close.SceneObject, "Esc", Anchor.Right, new Vector2(70, 0), 90);
        LocalizedText? primaryLabel = primary.SceneObject.GetComponentInChildren<LocalizedText>();
        dialog.SetActive(false);
        return panel.AddComponent(new SaveTransferDialog
        {
            root = dialog, title = titleText.SceneObject.GetComponent<LocalizedText>(), body = bodyText.SceneObject.GetComponent<LocalizedText>(),
            problem = problemText.SceneObject.GetComponent<LocalizedText>(), primary = primary,
            primaryLabel = primaryLabel, close = close,
        });
    }
}
