using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Tests;

/// <summary>Small scenes built for the window tests, each registered under its own name.</summary>
internal static class TestScenes
{
    public const float ViewHalfHeight = 960f;

    public static readonly Color Background = new(0f, 0f, 0.2f);

    /// <summary>Registers a scene with a main camera at the position and whatever else the build adds.</summary>
    public static string Register(string name, Vector2 cameraAt, Action build)
    {
        SceneCatalog.Register(name, () =>
        {
            var camera = new SceneObject("Main Camera");
            camera.Transform.Position = new Vector3(cameraAt, -10f);
            camera.AddComponent<Camera>(c =>
            {
                c.IsMain = true;
                c.OrthographicSize = ViewHalfHeight;
                c.Background = Background;
                c.DrawnLayers = DrawLayers.World;
            });
            build();
        });
        return name;
    }

    public static SceneObject Sprite(string name, Sprite look, Vector3 at, int sortingOrder = 0, int layer = 0)
    {
        var item = new SceneObject(name) { Layer = layer };
        item.Transform.Position = at;
        item.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = look;
            r.SortingOrder = sortingOrder;
        });
        return item;
    }
}
