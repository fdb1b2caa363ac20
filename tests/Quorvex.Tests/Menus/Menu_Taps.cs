using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Quorvex.Tests.Menus;

/// <summary>Scripted taps and drags on objects of the loaded menu scene, in screen pixels of the main camera.</summary>
internal static class Menu_Taps
{
    public static Vector2 Screen_Point(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    public static Vector2 Screen_Point(SceneObject target) => Screen_Point(target.Transform.Position);

    /// <summary>Presses on the object, releases there, and runs the frame in which a requested scene loads.</summary>
    public static void Tap(HeadlessHost host, SceneObject target, float travel = 0f)
    {
        var point = Screen_Point(target);
        host.Pointer.Press(point.X, point.Y);
        host.Frame();
        host.Pointer.MoveTo(point.X + travel, point.Y);
        host.Pointer.Release();
        host.Frame();
        host.Frame();
    }

    public static void Tap(HeadlessHost host, string object_name) =>
        Tap(host, SceneObject.Find(object_name) ?? throw new InvalidOperationException($"no object \"{object_name}\" in {SceneLoader.CurrentSceneName}"));

    /// <summary>Presses at one screen point, moves to the next point by point, one frame each, and releases.</summary>
    public static void Drag(HeadlessHost host, params Vector2[] points)
    {
        host.Pointer.Press(points[0].X, points[0].Y);
        host.Frame();
        foreach (var point in points.Skip(1))
        {
            host.Pointer.MoveTo(point.X, point.Y);
            host.Frame();
        }

        host.Pointer.Release();
        host.Frame();
    }
}
