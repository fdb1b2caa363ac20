using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>The destruction shared by every obstacle: one effect or explosion, then the object goes.</summary>
internal class Base__Game_Object : SceneComponent
{
    /// <summary>Child holding the explosion animation, shown when the object is destroyed.</summary>
    public SceneObject? _Explosion_Animation;

    /// <summary>Destruction requested; the next frame's destruction step carries it out.</summary>
    internal bool _Destroy_Me;
}
