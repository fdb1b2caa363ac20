/*
 * Checks the conversion of a screen point to the world point where its ray meets a box of a given
 * name, or to a supplied default. The constructor sets up a main camera at z = -10, each test
 * places boxes along positive z, and the result is compared with the front face of the named box.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Talmiro.Misc;

namespace Talmiro.Tests.Misc;

public sealed class InputsTests : IDisposable
{
    private const string Detection = "Main Camera Ray Cast Detection";
    /// <summary>
    /// Differs from every hit point expected here, so a returned default cannot pass for a hit.
    /// </summary>
    private static readonly Vector3 Fallback = new(-1, -2, -3);
    /// <summary>
    /// The screen point whose ray runs through world x = 0, y = 0.
    /// </summary>
    private static readonly Vector3 Centre = new(540, 960, 0);
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly Camera _camera;

    /// <summary>
    /// Field initialisers run before this body, so the host is already started when the scene
    /// object is created.
    /// </summary>
    public InputsTests()
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = new Vector3(0, 0, -10);
        _camera = obj.AddComponent<Camera>(c => c.IsMain = true);
    }

    public void Dispose() => _host.Dispose();

    private static void Box(string name, float z)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0, 0, z);
        // The depth of 2 puts the front face one unit before the centre: a box at z = 100 is met
        // at 99. The width and height reach 2000 units each way, enough for the shifted ray too.
        obj.AddComponent<BoxCollider3D>(b => b.Size = new Vector3(4000, 4000, 2));
    }

    [Fact]
    public void The_named_box_gives_the_point_where_the_ray_meets_it()
    {
        Box(Detection, 100);

        var point = Inputs.Get_Screen_To_World_Point(Centre + new Vector3(100, -200, 0), _camera, Detection, Fallback);

        // An offset of 100 and -200 on screen gives the same offset in the world, so one pixel
        // equals one unit here.
        VectorAssert.Near(new Vector3(100, -200, 99), point);
    }

    [Fact]
    public void Another_box_in_front_within_range_does_not_hide_the_named_one()
    {
        Box("Cloud", 20);
        Box(Detection, 100);

        VectorAssert.Near(new Vector3(0, 0, 99), Inputs.Get_Screen_To_World_Point(Centre, _camera, Detection, Fallback));
    }

    [Fact]
    public void A_named_box_beyond_500_units_gives_the_default_even_behind_another_box()
    {
        Box("Cloud", 20);
        // The front face is at 599, which is 609 units from the camera and past the limit; the box
        // at 20 is in range but has the wrong name.
        Box(Detection, 600);

        Assert.Equal(Fallback, Inputs.Get_Screen_To_World_Point(Centre, _camera, Detection, Fallback));
    }

    [Theory]
    [InlineData("main camera ray cast detection")]
    [InlineData("Main Camera Ray Cast Detection ")]
    public void Only_an_exact_name_matches(string name)
    {
        Box(name, 100);

        Assert.Equal(Fallback, Inputs.Get_Screen_To_World_Point(Centre, _camera, Detection, Fallback));
    }

    [Fact]
    public void Without_any_box_the_default_comes_back_and_nothing_is_logged()
    {
        Assert.Equal(Fallback, Inputs.Get_Screen_To_World_Point(Centre, _camera, Detection, Fallback));
        Assert.Empty(_host.Log);
    }

    [Fact]
    public void An_absent_camera_is_the_callers_error() =>
        Assert.Throws<ArgumentNullException>(() => Inputs.Get_Screen_To_World_Point(Centre, null!, Detection, Fallback));
}
