using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Shell.Settings;

/// <summary>
/// The language choice on the login screen: the flag of the current language is shown, pressing
/// it opens the dialog, and a choice in the dialog switches the texts at once without storing it.
/// </summary>
public sealed class LocalizationSelector : Component
{
    public Button? brLoginButton;
    public Button? enLoginButton;
    public Button? chLoginButton;
    public Button? brDialogButton;
    public Button? enDialogButton;
    public Button? chDialogButton;
    public SceneObject? dialog;

    private ILocalization? _localization;

    protected override void Awake()
    {
        _localization = Runtime.Services.Get<ILocalization>();

        brLoginButton?.OnClick.AddListener(OpenDialog);
        enLoginButton?.OnClick.AddListener(OpenDialog);
        chLoginButton?.OnClick.AddListener(OpenDialog);

        brDialogButton?.OnClick.AddListener(() => Choose(LanguageCodes.Portuguese));
        enDialogButton?.OnClick.AddListener(() => Choose(LanguageCodes.English));
        chDialogButton?.OnClick.AddListener(() => Choose(LanguageCodes.Chinese));
    }

    // Also when shown, so a panel opened this frame never shows every flag (the last one, on top, takes the press).
    protected override void OnEnable() => ShowCurrentFlag();

    /// <summary>Every frame: exactly the login flag of the current language is shown.</summary>
    protected override void Update() => ShowCurrentFlag();

    private void ShowCurrentFlag()
    {
        if (_localization == null) return;
        int language = _localization.CurrentLanguage;
        Show(enLoginButton, language == LanguageCodes.English);
        Show(brLoginButton, language == LanguageCodes.Portuguese);
        Show(chLoginButton, language == LanguageCodes.Chinese);
    }

    private void OpenDialog() => dialog?.SetActive(true);

    // Only the current language changes: the next start goes by the system language again.
    private void Choose(int language)
    {
        if (_localization != null) _localization.CurrentLanguage = language;
        dialog?.SetActive(false);
    }

    private static void Show(Button? button, bool shown) => button?.SceneObject.SetActive(shown);
}
