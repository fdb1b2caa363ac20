/*
 * Checks the star background in two scenes: the small Game_Test_Scene, whose goal can be moved to
 * give any level height, and the real scene "Game" on several screen shapes. xUnit builds a new
 * instance for each case, so each starts with its own host, reset globals and a registered test
 * scene. Most cases go through Stars_For_Height, which loads, moves the goal, scatters and returns
 * the stars. The real-level case reads floor, goal and view from the loaded scene and derives the
 * expected spread from them.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;
using Talmiro.BaseObjects;

namespace Quorvex.Tests.Gameplay;

/// <summary>How many stars a level's height gets, and where and how large they are.</summary>
public sealed class Background_Stars_Tests : IDisposable
{
    private readonly HeadlessHost _host = FirstRun.Start();

    public Background_Stars_Tests()
    {
        Game_Globals.Reset();
        Game_Test_Scene.Register();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Stands the level's goal this high above the floor and scatters the stars again.</summary>
    private IReadOnlyList<Star> Stars_For_Height(float height)
    {
        // Loading already scatters stars for the authored goal, so the exact counts below hold
        // only if the second scatter replaces that first set.
        _host.LoadScene(Game_Test_Scene.Name);
        SceneComponent.FindFirst<Goal>()!.Transform.Position = new Vector3(0, Game_Test_Scene.Floor_Y + height, 0);

        Game_Test_Scene.Manager.Set_Background_Stars();
        _host.Frame();

        return SceneComponent.FindAll<Star>();
    }

    /// <summary>
    /// The count is height / 1920 * 50 rounded up: 1000 gives 26.04, so 27, while 960 gives exactly
    /// 25. A goal at or below the floor gives zero or a negative number, which must mean no stars,
    /// not an error.
    /// </summary>
    [Theory]
    [InlineData(3840, 100)]
    [InlineData(1000, 27)]
    [InlineData(960, 25)]
    [InlineData(0, 0)]
    [InlineData(-200, 0)]
    public void Fifty_stars_per_1920_units_of_height_rounded_up(float height, int stars)
    {
        Assert.Equal(stars, Stars_For_Height(height).Count);
    }

    [Fact]
    public void Every_star_is_sized_between_a_fifth_and_three_quarters_and_stands_at_depth_10_within_the_level()
    {
        var stars = Stars_For_Height(3840);

        Assert.All(stars, star =>
        {
            var scale = star.Transform.LocalScale;
            Assert.InRange(scale.X, 0.2f, 0.75f);
            // Vector3(scale.X) repeats one number on the three axes, so this demands uniform
            // scaling; the same number must also be the parallax closeness.
            Assert.Equal(new Vector3(scale.X), scale);
            Assert.Equal(scale.X, star.GetComponent<KX_Parallax>()!._Closeness_To_Camera);
            var position = star.Transform.Position;
            Assert.Equal(10, position.Z);
            Assert.InRange(position.Y, Game_Test_Scene.Floor_Y, Game_Test_Scene.Floor_Y + 3840);
        });
        // The range check alone would pass if the 100 stars shared one size; more than 50
        // different sizes shows that each gets its own.
        Assert.True(stars.Select(star => star.Transform.LocalScale.X).Distinct().Count() > 50);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    public void In_the_real_level_the_stars_spread_over_twice_the_view_from_half_a_view_below_the_floor_up_to_the_goal(int width, int height)
    {
        // The screen size is set before the scene loads because the stars are scattered during
        // loading.
        _host.ScreenWidth = width;
        _host.ScreenHeight = height;
        ContentCatalog.RegisterAll();
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 1;
        _host.LoadScene("Game");

        // What the stars are scattered over: the floor, the goal and the view as the scene starts.
        float floor = SceneObject.Find("Player Bottom Boundary")!.Transform.Position.Y;
        float goal = SceneComponent.FindFirst<Goal>()!.Transform.Position.Y;
        float half_view = Camera.Main!.OrthographicSize;
        // Multiplying by half_view first keeps the sum in floats; width / height alone would be an
        // integer division and give 0 on these portrait screens.
        float half_width = half_view * width / height;

        // The first physics steps adapt the scene to the screen; the stars must keep their places.
        _host.Frame(3);

        var stars = SceneComponent.FindAll<Star>();
        // The count depends on floor to goal alone, although the stars also cover the half view
        // below the floor.
        Assert.Equal((int)Math.Ceiling((goal - floor) / 1920 * 50), stars.Count);
        Assert.All(stars, star =>
        {
            var position = star.Transform.Position;
            Assert.InRange(position.X, -2 * half_width, 2 * half_width);
            Assert.InRange(position.Y, floor - half_view, goal);
            Assert.Equal(10, position.Z);
        });
        // The ranges above would also accept stars heaped in the middle, so these four checks ask
        // for at least one star beyond each side of the view, one in the top quarter and one under
        // the floor.
        Assert.Contains(stars, star => star.Transform.Position.X < -half_width);
        Assert.Contains(stars, star => star.Transform.Position.X > half_width);
        Assert.Contains(stars, star => star.Transform.Position.Y > goal - ((goal - floor) / 4));
        Assert.Contains(stars, star => star.Transform.Position.Y < floor);
    }

    [Fact]
    public void Without_the_camera_detection_box_every_star_takes_the_no_position_x()
    {
        var stars = Stars_For_Height(1920);

        Assert.All(stars, star => Assert.Equal(-1000, star.Transform.Position.X));
    }

    [Fact]
    public void The_level_built_at_start_already_has_its_stars()
    {
        _host.LoadScene(Game_Test_Scene.Name);
        float top = SceneComponent.FindFirst<Goal>()!.Transform.Position.Y;

        int expected = (int)Math.Ceiling((top - Game_Test_Scene.Floor_Y) / 1920 * 50);
        Assert.Equal(expected, SceneComponent.FindAll<Star>().Count);
    }

    [Fact]
    public void A_level_without_a_goal_gets_no_stars_and_plays_on()
    {
        _host.LoadScene(Game_Test_Scene.Name);
        SceneComponent.FindFirst<Goal>()!.Object.Destroy();
        // This frame lets the goal go before the scatter runs. The stars from loading were there
        // too, so the empty result below also shows that the call clears the old ones.
        _host.Frame();

        Game_Test_Scene.Manager.Set_Background_Stars();
        _host.Frame(30);

        Assert.Empty(SceneComponent.FindAll<Star>());
        Assert.Equal(Quorvex.Enums.GameStatuses.Playing, Game_Test_Scene.Manager.Current_Game__Game_Status);
    }
}
