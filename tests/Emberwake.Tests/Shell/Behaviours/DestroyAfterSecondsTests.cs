/*
 * Checks that DestroyAfterSeconds removes its object, children included, once the set delay has
 * passed and not before.
 */
using Emberwake.Engine;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Tests.Shell.Support;

namespace Emberwake.Tests.Shell.Behaviours;

public class DestroyAfterSecondsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_dialog_is_destroyed_exactly_its_delay_after_it_was_created(int seconds)
    {
        using var world = new ShellWorld();
        SceneObject dialog = null!, message = null!;
        world.Load(scene =>
        {
            dialog = scene.CreateObject("NoInternetDialog");
            message = scene.CreateObject("Message", dialog);
            dialog.AddComponent<DestroyAfterSeconds>().secondsToDestroy = seconds;
        });

        // The two steps bracket the deadline: for a delay of 3, the dialog must survive 2.99
        // seconds and be gone after 3.01.
        world.Test.StepSeconds(seconds - 0.01);
        Assert.NotNull(world.Test.Scene.Find("NoInternetDialog"));

        world.Test.StepSeconds(0.02);
        // The search includes inactive objects, so a dialog that was only hidden would fail here.
        Assert.Null(world.Test.Scene.FindIncludingInactive("NoInternetDialog"));
        Assert.True(message.IsDestroyed);
    }
}
