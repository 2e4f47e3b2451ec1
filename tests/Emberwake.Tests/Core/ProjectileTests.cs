/*
 * Checks two kinds of shot by comparing drawn positions with computed ones after exact amounts of
 * game time. A hero's shot is tied to a slot and follows a fixed arc that lasts the hero's hit
 * delay, while a launched shot is given two objects through showProjectile and flies straight at
 * the second at constant speed. Expected computes the arc, Point makes the bare objects used as
 * ends, and AssertNear compares positions with a small tolerance. Heroes are held so that their
 * own attacks add no shots.
 */
using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Core;

public sealed class ProjectileTests
{
    /// <summary>Where a hero's shot is drawn at a share of its flight: on the line from the hero's hand to the monster, lifted by its arc.</summary>
    private static Vector2 Expected(Player hero, WaveSpawner slot, float arc, float t) =>
        Vector2.Lerp(hero.SceneObject.Transform.Position + BattleScreenTemplates.HeroAim, slot.SceneObject.Transform.Position + BattleScreenTemplates.MonsterAim, t)
        + new Vector2(0, -arc * 4f * t * (1 - t));

    [Theory]
    [InlineData("Lucius", 0, 90f)]
    [InlineData("Lucius", 2, 90f)]
    [InlineData("Selene", 1, 40f)]
    public void A_heros_shot_arcs_from_the_hero_to_its_slot_in_the_hit_delay_and_vanishes_there(string name, int slot, float arc)
    {
        using var fx = new BattleFixture();
        fx.HoldHeroes();
        Player hero = fx.Heroes.Single(h => h.SceneObject.Name == name);
        HeroTuning.Hero tuning = HeroTuning.Named(name)!;
        // Each slot has its own template, so the slot a shot flies to is settled by which prefab
        // is copied.
        Prefab template = name == "Lucius"
            ? new[] { fx.Assets.luciusProjectile0, fx.Assets.luciusProjectile1, fx.Assets.luciusProjectile2 }[slot]!
            : new[] { fx.Assets.seleneProjectile0, fx.Assets.seleneProjectile1, fx.Assets.seleneProjectile2 }[slot]!;

        // Twice: the second copy comes from the pool and must fly its arc from the start again.
        for (int round = 0; round < 2; round++)
        {
            SceneObject copy = fx.Assets.createObjectAtTarget(template, fx.GameScreen, 0, 0);
            SpriteRenderer drawing = copy.FindChild("Shot")!.GetComponent<SpriteRenderer>()!;
            fx.Test.Step();
            // One frame has passed, so the share of the flight is a frame divided by the hit
            // delay.
            AssertNear(Expected(hero, fx.Slots[slot], arc, (float)(TestRuntime.Frame / tuning.HitDelay)), drawing.SceneObject.Transform.Position);

            fx.Test.StepSeconds(tuning.HitDelay / 2 - TestRuntime.Frame);
            // At half the flight 4 * t * (1 - t) is 1, so the shot is lifted by its full arc, 90
            // for Lucius and 40 for Selene.
            AssertNear(Expected(hero, fx.Slots[slot], arc, 0.5f), drawing.SceneObject.Transform.Position);
            Assert.Equal(255, drawing.Color.A);

            // Stops 0.02 seconds before landing, with the shot still drawn; the next 0.04 ends
            // 0.02 after it. Both margins are longer than a frame of 1/60 s, so rounding to whole
            // frames cannot blur the two.
            fx.Test.StepSeconds(tuning.HitDelay / 2 - 0.02);
            Assert.Equal(255, drawing.Color.A);
            fx.Test.StepSeconds(0.04);
            AssertNear(Expected(hero, fx.Slots[slot], arc, 1f), drawing.SceneObject.Transform.Position);
            Assert.Equal(0, drawing.Color.A); // landed: nothing is drawn until the hero takes the copy away

            // Destroying the copy hands it back to the pool, from which the second round takes it.
            fx.Scene.Destroy(copy);
            fx.Test.Step();
        }
    }

    /// <summary>
    /// Angles are in degrees with y growing down the screen, so a target straight below gives 90
    /// and one straight above -90.
    /// </summary>
    [Theory]
    [InlineData(400f, 0f, 0f)]
    [InlineData(0f, 400f, 90f)]
    [InlineData(-400f, 0f, 180f)]
    [InlineData(0f, -400f, -90f)]
    [InlineData(300f, 300f, 45f)]
    public void A_launched_shot_faces_its_target_homes_in_at_its_speed_and_goes_on_arrival(float dx, float dy, float degrees)
    {
        using var fx = new BattleFixture();
        fx.HoldHeroes();
        (SceneObject from, SceneObject to) = (Point(fx, "From", new Vector2(300, 600)), Point(fx, "To", new Vector2(300 + dx, 600 + dy)));
        SceneObject copy = fx.Assets.createObjectAtTarget(fx.Assets.luciusProjectile!, from, 0, 0);
        Projectile shot = copy.GetComponent<Projectile>()!;
        shot.showProjectile(from, to, velocity: 5f);

        Assert.Equal(degrees, copy.Transform.LocalRotation, 3);
        Assert.Equal(5f, shot.velocity);
        fx.Test.StepSeconds(0.25);
        float distance = new Vector2(dx, dy).Length();
        // A quarter of a second at 800 a second, whatever velocity it was given.
        Assert.Equal(distance - 200f, Vector2.Distance(copy.Transform.Position, to.Transform.Position), 1);
        // Flies the rest of the way: for a distance of 400 the whole flight is 400 / 800 = 0.5
        // seconds, of which 0.25 is already done.
        fx.Test.StepSeconds(distance / Projectile.Speed - 0.25);
        // On arrival the shot is still there, exactly on its target; it is destroyed within the
        // next two frames.
        Assert.False(copy.IsDestroyed);
        AssertNear(to.Transform.Position, copy.Transform.Position);
        fx.Test.Step(2);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void A_shot_whose_target_is_gone_goes_too_and_one_aimed_at_nothing_is_not_turned()
    {
        using var fx = new BattleFixture();
        fx.HoldHeroes();
        SceneObject from = Point(fx, "From", new Vector2(100, 100)), to = Point(fx, "To", new Vector2(900, 100));
        SceneObject copy = fx.Assets.createObjectAtTarget(fx.Assets.luciusProjectile!, from, 0, 0);
        Projectile shot = copy.GetComponent<Projectile>()!;
        shot.showProjectile(from, null, 1f);
        // A null target is accepted and leaves the shot without one; the same shot can then be
        // aimed again.
        Assert.Null(shot.to);
        shot.showProjectile(from, to, 1f);
        // The flight of 800 units takes a second, and the test steps five frames in all, so the
        // shot's end comes from losing its target and not from arriving.
        fx.Test.Step(3);
        Assert.False(copy.IsDestroyed);

        fx.Scene.Destroy(to);
        fx.Test.Step(2);
        Assert.True(copy.IsDestroyed);
    }

    private static SceneObject Point(BattleFixture fx, string name, Vector2 at)
    {
        var point = new SceneObject(name);
        fx.Scene.Add(point);
        point.Transform.Position = at;
        return point;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Half a unit of tolerance absorbs float rounding, and the message gives both positions
        // when the check fails.
        Assert.True(Vector2.Distance(expected, actual) < 0.5f, $"expected {expected}, drawn at {actual}");
    }
}
