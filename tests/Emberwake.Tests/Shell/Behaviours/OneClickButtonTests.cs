/*
 * Checks that OneClickButton makes its button non-interactable on the first click, so later clicks
 * do not reach the listeners.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Tests.Shell.Support;

namespace Emberwake.Tests.Shell.Behaviours;

public class OneClickButtonTests
{
    [Fact]
    public void A_one_click_button_cannot_be_pressed_a_second_time()
    {
        using var world = new ShellWorld();
        Button claim = null!;
        int claims = 0;
        world.Load(scene =>
        {
            claim = ShellWorld.AddButton(ShellWorld.Canvas(scene), "Claim", new Vector2(300, 600));
            var once = claim.SceneObject.AddComponent<OneClickButton>();
            once.btn = claim;
            claim.OnClick.AddListener(() => claims++);
            // The counter is added before BtnClicked, so it records the first click; only a second
            // accepted click could raise it to 2.
            claim.OnClick.AddListener(once.BtnClicked);
        });

        // Both clicks go through simulated input, not a direct listener call, so the button's own
        // interactable check is exercised.
        world.Test.Click(claim.SceneObject);
        world.Test.Click(claim.SceneObject);

        Assert.Equal(1, claims);
        Assert.False(claim.Interactable);
    }
}
