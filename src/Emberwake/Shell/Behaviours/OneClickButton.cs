using Emberwake.Engine;

namespace Emberwake.Shell.Behaviours;

/// <summary>A button that works once: its press handler turns it off.</summary>
public sealed class OneClickButton : Component
{
    public Button? btn;

    /// <summary>Press handler, bound next to the button's own action: no further press gets through.</summary>
    public void BtnClicked()
    {
        if (btn != null) btn.Interactable = false;
    }
}
