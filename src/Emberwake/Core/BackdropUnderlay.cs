using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// Stands in for a stage backdrop that is not drawn yet (a start straight on level 61, a step into
/// a new stage): it shows the backdrop shown before, while that one can still be drawn, or else a
/// tint of the new stage's sky, and hides as soon as the new backdrop is ready.
/// </summary>
public sealed class BackdropUnderlay : Component
{
    /// <summary>The stages' skies, in stage order: the tint shown while a backdrop is on its way.</summary>
    public static readonly Color[] StageTints =
    {
        Color.FromHex("#9ab35e"), Color.FromHex("#5e4e62"), Color.FromHex("#7ab8e8"), Color.FromHex("#f8c890"),
        Color.FromHex("#8a9a6a"), Color.FromHex("#f4b67a"), Color.FromHex("#4a3a62"), Color.FromHex("#8a7a72"),
        Color.FromHex("#6e4a34"), Color.FromHex("#4a444a"), Color.FromHex("#4a5a4a"), Color.FromHex("#8ac8f0"),
    };

    public SceneObject? stages;
    public Image? image;

    private IArtPreloader? _art;
    private SceneObject? _shown;
    private string? _shownSprite, _previousSprite;

    protected override void Awake() => _art = Runtime.Services.TryGet<IArtPreloader>();

    protected override void Update()
    {
        if (stages == null || image == null || _art == null) return;
        SceneObject? current = null;
        foreach (SceneObject child in stages.Children)
            if (child.ActiveSelf) { current = child; break; }
        if (current != _shown)
        {
            // The backdrop leaving stays in sight only if it could be drawn when it left.
            _previousSprite = _shownSprite != null && _art.IsReady(_shownSprite) ? _shownSprite : null;
            _shown = current;
            _shownSprite = current?.GetComponent<Image>()?.Sprite;
        }
        bool waiting = _shownSprite != null && !_art.IsReady(_shownSprite);
        if (!waiting)
        {
            if (image.Enabled) image.Enabled = false;
            _previousSprite = null;
            return;
        }
        string? stand = _previousSprite != null && _art.IsReady(_previousSprite) ? _previousSprite : null;
        image.Sprite = stand;
        image.Color = stand != null ? Color.White : Tint(current);
        image.Enabled = true;
    }

    private Color Tint(SceneObject? backdrop)
    {
        if (stages == null || backdrop == null) return StageTints[0];
        int index = 0;
        for (int i = 0; i < stages.Children.Count; i++)
            if (stages.Children[i] == backdrop) index = i;
        return StageTints[Math.Clamp(index, 0, StageTints.Length - 1)];
    }
}
