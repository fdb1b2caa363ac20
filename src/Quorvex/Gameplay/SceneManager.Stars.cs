using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Scenes.Game;

/// <summary>The background stars, scattered once over the height of the level.</summary>
internal sealed partial class SceneManager
{
    /// <summary>The level's height in world units that one page of stars fills.</summary>
    private const float Stars__Page_Height = 1920;

    /// <summary>The 3D box in front of the main camera that the corner rays meet.</summary>
    private const string Camera_Ray_Cast_Detection_Name = "Main Camera Ray Cast Detection";

    private void Set_Background_Stars()
    {
        foreach (var star in FindAll<Star>())
        {
            star.Object.Destroy();
        }

        var goal = FindFirst<Goal>();
        var bottom_boundary = SceneObject.Find("Player Bottom Boundary");
        if (goal == null || bottom_boundary == null || _Prefabs__Star == null)
        {
            return;
        }

        float level_top_y = goal.Transform.Position.Y;
        float level_bottom_y = bottom_boundary.Transform.Position.Y;
        float star_count = (level_top_y - level_bottom_y) / Stars__Page_Height * Quorvex.Globals.Environments__Background__Stars_Per_Page;

        var bottom_left = Screen_Corner_In_World(Vector3.Zero);
        var top_right = Screen_Corner_In_World(new Vector3(Screen.Width, Screen.Height, 0));

        // Counting up to the real-valued count rounds it up: 26.04 stars make 27.
        for (int made = 0; star_count > made; made++)
        {
            var star = SceneObject.Clone(_Prefabs__Star);
            star.Initialize(bottom_left, top_right, level_bottom_y, level_top_y);
        }
    }

    /// <summary>Where the camera's ray through a screen corner meets the detection box; the no-position marker without either.</summary>
    private static Vector3 Screen_Corner_In_World(Vector3 screen_point)
    {
        var camera = Camera.Main;
        return camera == null
            ? Quorvex.Globals.Off_Screen_Vector
            : Talmiro.Misc.Inputs.Get_Screen_To_World_Point(screen_point, camera, Camera_Ray_Cast_Detection_Name, Quorvex.Globals.Off_Screen_Vector);
    }
}
