using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Content.Scenes.Game.Templates;

/// <summary>The reward template: one object for all four kinds, which the drop picks.</summary>
internal static class Reward_Template
{
    /// <summary>The reward's trigger circle, in world units.</summary>
    public const float Radius = 28;

    /// <summary>
    /// Builds the reward template under <paramref name="parent"/> (the inactive template container) and
    /// returns it for <c>_Prefabs__Rewards</c>. It is named "Rewards", which is how the ship's magnet
    /// recognises rewards (a clone is named "Rewards(Clone)"); it has a trigger circle, the four looks and
    /// a collection burst on its own child, which comes after the looks so that the warning blink of an
    /// old reward toggles the look that is shown.
    /// </summary>
    public static Rewards Build(SceneObject parent)
    {
        var reward = new SceneObject("Rewards", parent);
        Template_Parts.Trigger_Circle(reward, Radius);
        Template_Parts.Spawned_In_World(reward);
        var coins = Template_Parts.Look(reward, "Look Coins", Reward_Looks.Coins, sorting_order: 12);
        var spare_parts = Template_Parts.Look(reward, "Look Spare Parts", Reward_Looks.Spare_Parts, sorting_order: 12);
        var oxygen = Template_Parts.Look(reward, "Look Oxygen", Reward_Looks.Oxygen, sorting_order: 12);
        var hit_points = Template_Parts.Look(reward, "Look Hit Points", Reward_Looks.Hit_Points, sorting_order: 12);

        var burst_object = new SceneObject("Collection Burst", reward);
        var burst = burst_object.AddComponent<ParticleEffect>(e =>
        {
            e.StartLifetime = 0.45f;
            e.BurstCount = 18;
            e.StartSpeed = 260;
            e.StartSize = 10;
            e.StartColor = GamePalette.Coin;
            e.TrailsEnabled = true;
            e.TrailColors = ColorBlend.Between(GamePalette.Flame_White, GamePalette.Coin.WithAlpha(0));
            e.SortingOrder = 13;
        });

        return reward.AddComponent<Rewards>(r =>
        {
            r._Sprite__Coins = coins;
            r._Sprite__Spare_Parts = spare_parts;
            r._Sprite__Oxygen = oxygen;
            r._Sprite__Hit_Points = hit_points;
            r._Particle_Sytem = burst;
        });
    }
}
