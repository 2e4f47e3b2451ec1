using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Spells.Ui;

/// <summary>The small pictures of the status effects that the strips under the health bars show.</summary>
public static class SpellIcons
{
    /// <summary>One effect's icon: a picture that takes the cell its strip gives it.</summary>
    public static Prefab Icon(Effect effect) => new("EffectIcon_" + effect, () =>
    {
        var obj = new SceneObject("EffectIcon_" + effect);
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(40, 40), Vector2.Zero, null);
        Image image = obj.AddComponent<Image>();
        image.Sprite = SpellArt.EffectIcon(effect);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return obj;
    });

    /// <summary>Gives the registry its nine icon templates, one per effect.</summary>
    public static void Fill(GameAssets assets)
    {
        assets.bleedingIcon = Icon(Effect.BLEED);
        assets.poisonIcon = Icon(Effect.POISON);
        assets.stunIcon = Icon(Effect.STUN);
        assets.disarmIcon = Icon(Effect.DISARM);
        assets.slowIcon = Icon(Effect.SLOW);
        assets.criticalChanceIcon = Icon(Effect.CRITICAL_CHANCE);
        assets.dodgeIcon = Icon(Effect.DODGE);
        assets.defenseBoostIcon = Icon(Effect.DEFENSE_BOOST);
        assets.atkSpeedIcon = Icon(Effect.ATACK_SPEED_BOOST);
    }
}
