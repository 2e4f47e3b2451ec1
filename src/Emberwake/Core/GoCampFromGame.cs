using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>The campfire button: leaves the battle for the camp.</summary>
public sealed class GoCampFromGame : Component
{
    public SceneObject? toDismiss;
    public Button? button;

    protected override void Awake() => button?.OnClick.AddListener(Go);

    /// <summary>Hides what the button dismisses and the battle screen, and shows the camp.</summary>
    public void Go()
    {
        toDismiss?.SetActive(false);
        GameAssets? assets = GameAssets.I;
        assets?.gameScreen?.SetActive(false);
        assets?.campfire?.SetActive(true);
    }
}
