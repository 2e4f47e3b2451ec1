using Emberwake.Engine;

namespace Emberwake.Spells.Ui;

/// <summary>
/// The spell book's panel: a page of cards per hero behind a tab each, opened from the battle
/// screen, closed by its button or the back key.
/// </summary>
public sealed class SpellBook : Component
{
    public SceneObject?[] pages = Array.Empty<SceneObject?>();
    public Button?[] tabs = Array.Empty<Button?>();

    /// <summary>Dialogs over the book that the back key closes first (the settings).</summary>
    public SceneObject?[] blockers = Array.Empty<SceneObject?>();

    /// <summary>The page shown, an index into <see cref="pages"/>.</summary>
    public int page { get; private set; }

    /// <summary>The tab of the page shown is drawn in full, the others dimmed.</summary>
    public static readonly Color ShownTab = Color.White, OtherTab = new(150, 140, 130);

    private bool _blockedBefore;

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void Open()
    {
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
    }

    public void Close()
    {
        if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
    }

    public void ShowPage(int index)
    {
        if (index < 0 || index >= pages.Length) return;
        page = index;
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(i == index);
            if (i < tabs.Length && tabs[i] is { } tab) tab.NormalColor = i == index ? ShownTab : OtherTab;
        }
    }

    protected override void Update()
    {
        // The settings may close on this same press before or after this runs; a press that
        // found them open, now or at the last frame, was theirs.
        bool blocked = false;
        foreach (SceneObject? b in blockers)
            if (b is { ActiveInHierarchy: true }) blocked = true;
        if (Input.BackKeyPressed && !blocked && !_blockedBefore) Close();
        _blockedBefore = blocked;
    }
}
