using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Spells;
using Emberwake.Tests.Core;

namespace Emberwake.Tests.Spells;

/// <summary>
/// The spells' visuals placed as the spells place them, on the battle the game builds: what stands
/// on a hero covers his figure, what stands on a monster is centred on it and grows with a boss;
/// the lasting ones stay shown while their effect runs, the instant ones end hidden before the
/// spell removes them, and a reused copy plays its arrival again.
/// </summary>
public sealed class SpellVisualTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly Dictionary<string, Prefab> _templates = new();

    public SpellVisualTests() => _battle.HoldHeroes();

    public void Dispose() => _battle.Dispose();

    /// <summary>One template per spell, as each spell keeps its own.</summary>
    private Prefab Template(string spellId) =>
        _templates.TryGetValue(spellId, out Prefab? t) ? t : _templates[spellId] = SpellTemplates.Visual(spellId);

    private SceneObject Place(string spellId, bool boss = false)
    {
        SceneObject at;
        if (SpellTemplates.KindOf(spellId).OnHero)
        {
            at = _battle.Wayde.SceneObject;
        }
        else
        {
            _battle.SpawnLevel(boss ? 20 : 2);
            _battle.Test.Step();
            at = _battle.Slots.Select(s => s.ActualMonster).First(m => m != null)!.centerObject!;
        }
        return _battle.Assets.createSpellEffectAtTarget(Template(spellId), at, 0, 0, 0);
    }

    private static SpriteRenderer Picture(SceneObject visual) => visual.GetComponentInChildren<SpriteRenderer>()!;

    [Theory]
    [InlineData("lucius_attackspeed", true)]
    [InlineData("lucius_criticalchance", true)]
    [InlineData("lucius_penarrow", false)]
    [InlineData("lucius_webarrow", true)]
    [InlineData("lucius_poisonrain", true)]
    [InlineData("selene_heal", false)]
    [InlineData("selene_astralprison", true)]
    [InlineData("selene_disarm", true)]
    [InlineData("selene_ressurect", false)]
    [InlineData("selene_healthdrain", false)]
    [InlineData("wayde_defenseboost", true)]
    [InlineData("wayde_slam", false)]
    [InlineData("wayde_dodge", true)]
    [InlineData("wayde_fireball", false)]
    [InlineData("wayde_bleeding", false)]
    public void A_lasting_visual_stays_shown_and_an_instant_one_is_gone_within_the_second(string spellId, bool lasts)
    {
        SceneObject visual = Place(spellId);
        _battle.Test.StepSeconds(0.2);
        Assert.True(Picture(visual).Color.A > 0, spellId + " shows nothing as it arrives");

        _battle.Test.StepSeconds(0.8);
        Assert.Equal(lasts, Picture(visual).Color.A > 0);
        _battle.Test.StepSeconds(8);
        Assert.Equal(lasts, Picture(visual).Color.A > 0);
        Assert.Equal(lasts, SpellTemplates.Lasts(spellId));
    }

    [Theory]
    [InlineData("wayde_defenseboost")]
    [InlineData("lucius_attackspeed")]
    [InlineData("wayde_dodge")]
    public void A_heros_visual_is_drawn_round_his_figure_not_his_feet(string spellId)
    {
        SceneObject visual = Place(spellId);
        _battle.Test.StepSeconds(0.5);
        Rect drawn = Picture(visual).GetWorldBounds();
        SceneObject hero = _battle.Wayde.SceneObject;
        float scale = hero.Transform.LossyScale.Y;
        // Round the figure's centre (its drawing is 400 tall), reaching below the feet.
        Assert.InRange(drawn.Y + drawn.Height / 2, _battle.Wayde.playerCenter!.Transform.Position.Y - 30 * scale, _battle.Wayde.playerCenter.Transform.Position.Y + 30 * scale);
        Assert.InRange(drawn.Y + drawn.Height, hero.Transform.Position.Y, hero.Transform.Position.Y + 60 * scale);
        Assert.True(drawn.Height >= 400 * scale, $"{drawn.Height} against a figure of {400 * scale}");
    }

    [Fact]
    public void A_cage_on_a_boss_grows_with_the_boss()
    {
        float Width(bool boss)
        {
            SceneObject visual = Place("selene_astralprison", boss);
            _battle.Test.StepSeconds(1);
            // In the monster's own units: the battle field itself may be scaled.
            float w = Picture(visual).GetWorldBounds().Width / visual.Parent!.Transform.LossyScale.X;
            _battle.Scene.Destroy(visual);
            _battle.Test.Step();
            return w;
        }

        float normal = Width(boss: false), boss = Width(boss: true);
        // Within the cage's slow pulse.
        Assert.Equal(SpellTemplates.VisualSize, normal, SpellTemplates.VisualSize * 0.03f);
        Assert.Equal(SpellTemplates.VisualSize * MonsterTemplates.BossScale / MonsterTemplates.NormalScale, boss, SpellTemplates.VisualSize * 0.05f);
    }

    [Fact]
    public void A_reused_copy_arrives_again_from_the_start()
    {
        SceneObject first = Place("lucius_webarrow");
        _battle.Test.StepSeconds(2);
        Vector2 settled = Picture(first).SceneObject.Transform.LocalPosition;
        _battle.Scene.Destroy(first);
        _battle.Test.Step();

        SceneObject again = Place("lucius_webarrow");
        _battle.Test.Step();
        Assert.Same(first, again);
        // The web falls from above again instead of appearing where the last one hung.
        Assert.True(Picture(again).SceneObject.Transform.LocalPosition.Y < settled.Y - 100);
    }

    [Fact]
    public void Every_visual_moving_at_once_allocates_no_more_than_an_empty_scene()
    {
        long Allocated(bool withVisuals)
        {
            using var game = new Emberwake.Tests.Support.TestRuntime();
            game.Load(scene =>
            {
                SceneObject root = scene.CreateObject("Field");
                if (!withVisuals) return;
                foreach (string id in SpellArt.SpellIds)
                    for (int copy = 0; copy < 3; copy++)
                        SpellTemplates.Visual(id).Build().SetParent(root);
            });
            game.StepSeconds(2); // past every arrival, into the stays
            long least = long.MaxValue;
            for (int round = 0; round < 3; round++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                game.Step(120);
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return least;
        }

        Assert.True(Allocated(withVisuals: true) <= Allocated(withVisuals: false), "the visuals allocate while they move");
    }
}
