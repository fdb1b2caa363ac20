using System.Numerics;
using Engine.Scenes;
using Engine.Timing;
using Quorvex.Enums;
using Talmiro.BaseObjects;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>A background star: a random size and one of two looks, scattered once over the level's height.</summary>
internal sealed class Star : SceneComponent
{
    /// <summary>Stars stand behind the level's objects, which are at depth 0.</summary>
    private const float Depth = 10;

    /// <summary>Entries in the look draw; the two star looks alternate in it.</summary>
    private const int Look_Draw_Entries = 100;

    public SceneObject? _Stars_01;

    public SceneObject? _Stars_02;

    public SceneObject? _Suns_01;

    public SceneObject? _Planets_01;

    private readonly float _Min_Scale = 0.2f;

    private readonly float _Max_Scale = 0.75f;

    /// <summary>The visible world's size when the star was placed, in world units.</summary>
    private float _World_Width;

    private float _World_Height;

    // The one-time parallax switch-on. Nothing in the game sets the guard, so a star keeps its template's
    // parallax setting (off: stars stay where they are scattered).
    private bool _Initial_Position_Set = false;

    private bool _Parallax_Started;

    // Taken like the climb decoration does, though a star follows neither the ship nor the camera itself:
    // nothing reads these three.
    private Player? _Player;

    private Vector3 _Player_Last_Position = Quorvex.Globals.Off_Screen_Vector;

    private Vector3 _Camera_Last_Position = Quorvex.Globals.Off_Screen_Vector;

    protected override void OnCreate()
    {
        _Player = FindFirst<Player>();
        _Stars_01?.SetActive(false);
        _Stars_02?.SetActive(false);
        _Suns_01?.SetActive(false);
        _Planets_01?.SetActive(false);
    }

    protected override void OnPhysicsStep()
    {
        if (_Initial_Position_Set && !_Parallax_Started && GetComponent<KX_Parallax>() is { } parallax)
        {
            parallax._Enabled = true;
            _Parallax_Started = true;
        }
    }

    /// <summary>Sizes, dresses and places the star between the level's bottom and top, over twice the visible width.</summary>
    public void Initialize(
        Vector3 bottom_left_screen__world_position,
        Vector3 top_right_screen__world_position,
        float level_bottom_y,
        float level_top_y)
    {
        float scale = Chance.Range(_Min_Scale, _Max_Scale);
        Transform.LocalScale = new Vector3(scale, scale, scale);

        // The smaller the star, the farther it seems, so the less it would follow the camera.
        var parallax = GetComponent<KX_Parallax>();
        if (parallax != null)
        {
            parallax._Closeness_To_Camera = scale;
        }

        var look = Draw_Look();
        (look == Star_Types.Star_01 ? _Stars_01 : _Stars_02)?.SetActive(true);

        _World_Width = top_right_screen__world_position.X - bottom_left_screen__world_position.X;
        _World_Height = top_right_screen__world_position.Y - bottom_left_screen__world_position.Y;
        float x = Chance.Range(
            bottom_left_screen__world_position.X - (_World_Width / 2),
            top_right_screen__world_position.X + (_World_Width / 2));
        float y = Chance.Range(level_bottom_y - (_World_Height / 2), level_top_y);
        var position = new Vector3(x, y, Depth);
        Transform.Position = position;

        var resolution = GetComponent<KX_ResolutionTransform>();
        if (resolution != null)
        {
            resolution.Set_Initial_Position(position);
            resolution.Set_Initial_Scale(Transform.LocalScale);
        }
    }

    /// <summary>An even draw between the two star looks; planets and suns are never drawn.</summary>
    private static Star_Types Draw_Look()
    {
        int index = Chance.Range(0, Look_Draw_Entries);
        return index % 2 == 0 ? Star_Types.Star_01 : Star_Types.Star_02;
    }
}
