using System.Numerics;
using Emberwake.Engine;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Services.NetworkTime;

/// <summary>The dialog that says the game is offline: what it costs, and an OK that closes it (as the back key does).</summary>
public static class NoInternetDialog
{
    public static SceneObject Build(SceneObject overlay)
    {
        (SceneObject root, SceneObject frame) = Camp.Rewards.ModalFrame.Build(overlay, "NoInternetDialog", new Vector2(880, 800), "internet.title");
        Node(frame, "Icon", Anchor.Top, new Vector2(200, 200), new Vector2(0, 130)).AddImage(Camp.Rewards.RewardsArt.NoInternet).PreserveAspect = true;
        Text body = Label(frame, "Body", "internet.text", 42, Anchor.Top, new Vector2(740, 250), new Vector2(0, 345), TextDark, outline: false);
        body.Wrap = true;
        Button ok = MakeButton(frame, "Ok", "common.ok", Anchor.Bottom, new Vector2(320, 140), new Vector2(0, -50));
        ok.OnClick.AddListener(() => root.SetActive(false));
        return root;
    }
}
