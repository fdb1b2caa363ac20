using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scenes;

namespace Talmiro.BaseObjects;

/// <summary>
/// Adapts its object from the reference screen (<see cref="Globals.Default_Screen_Size"/>) to the real
/// one: horizontal values follow the width ratio, vertical and depth values the height ratio. It acts in
/// the first physics step on any other screen and after every change of the screen size; objects placed
/// at run time hand it their reference-space position through <see cref="Set_Initial_Position(Vector3)"/>.
/// </summary>
public sealed class KX_ResolutionTransform : SceneComponent
{
    /// <summary><see cref="Resize"/> changes nothing.</summary>
    public bool _Disable_Resize;

    /// <summary>The height ratio scales z instead of y.</summary>
    public bool _Use_Z_For_Height;

    /// <summary>Repositioning changes nothing.</summary>
    public bool _Disable_Reposition;

    /// <summary>The initial position is read from, and repositioning moves, the parent instead of the object.</summary>
    public bool _Reposition_Parent;

    public bool _Reposition_X;

    public bool _Reposition_Y;

    /// <summary>z follows the height ratio, like y.</summary>
    public bool _Reposition_Z;

    private Vector3 _Initial_Position = Vector3.Zero;
    private Vector3 _Initial_Scale = Vector3.One;
    private Vector2 _Screen_Size = Globals.Default_Screen_Size;
    private ScreenSizeWatch _Screen_Size_Watch;

    /// <summary>Stores the reference-space position of the object itself and moves it there at once; no rescale.</summary>
    public void Set_Initial_Position(Vector3 position) => Set_Initial_Position(position, reposition_parent: false);

    public void Set_Initial_Position(Vector3 position, bool reposition_parent)
    {
        _Reposition_Parent = reposition_parent;
        _Initial_Position = position;
        RepositionObject_From_InitialPosition();
    }

    /// <summary>Stores the reference-space scale; nothing changes until the next <see cref="Resize"/>.</summary>
    public void Set_Initial_Scale(Vector3 scale) => _Initial_Scale = scale;

    /// <summary>
    /// Scales x by the width ratio and the height axis (y, or z with <see cref="_Use_Z_For_Height"/>) by the
    /// height ratio; the remaining axis becomes exactly 1 whatever its initial scale.
    /// </summary>
    public void Resize()
    {
        if (_Disable_Resize)
        {
            return;
        }

        var (rx, ry) = ScreenRatios();
        Transform.LocalScale = _Use_Z_For_Height
            ? new Vector3(rx * _Initial_Scale.X, 1f, ry * _Initial_Scale.Z)
            : new Vector3(rx * _Initial_Scale.X, ry * _Initial_Scale.Y, 1f);
    }

    public void Resize_And_Reposition()
    {
        Resize();
        RepositionObject_From_InitialPosition();
    }

    /// <summary>Stores the reference-space position and moves the object there unscaled.</summary>
    public void Initialize(Vector3 position)
    {
        _Initial_Position = position;
        Transform.Position = position;
    }

    protected override void OnCreate()
    {
        if (_Reposition_Parent && Object.Parent is { } parent)
        {
            Log.Info("Talmiro: ResolutionTransform: Awake: Repo Parent: " + Object.Name);
            _Initial_Position = parent.Transform.Position;
        }
        else
        {
            _Initial_Position = Transform.Position;
        }

        _Initial_Scale = Transform.LocalScale;
    }

    protected override void OnPhysicsStep()
    {
        if (!_Screen_Size_Watch.SizeDiffersFrom(_Screen_Size, out var screen))
        {
            return;
        }

        Resize();
        RepositionObject_From_InitialPosition();
        _Screen_Size = screen;
    }

    private void RepositionObject_From_InitialPosition()
    {
        if (_Disable_Reposition)
        {
            return;
        }

        var target = Transform;
        if (_Reposition_Parent && Object.Parent is { } parent)
        {
            target = parent.Transform;
            Log.Info("Talmiro: ResolutionTransform: RepositionObject_From_InitialPosition: repo parent: " + Object.Name);
        }

        target.Position = Get__Screen_Dependent_Vector(_Initial_Position);
    }

    private Vector3 Get__Screen_Dependent_Vector(Vector3 defaultPosition)
    {
        var (rx, ry) = ScreenRatios();
        return new Vector3(
            _Reposition_X ? defaultPosition.X * rx : defaultPosition.X,
            _Reposition_Y ? defaultPosition.Y * ry : defaultPosition.Y,
            _Reposition_Z ? defaultPosition.Z * ry : defaultPosition.Z);
    }

    private static (float Rx, float Ry) ScreenRatios() =>
        (Screen.Width / Globals.Default_Screen_Size.X, Screen.Height / Globals.Default_Screen_Size.Y);
}
