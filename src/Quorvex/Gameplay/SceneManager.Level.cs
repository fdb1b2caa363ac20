using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Quorvex.Enums;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Worlds.Base_Objects;
using Talmiro.BaseObjects;

namespace Quorvex.Scenes.Game;

/// <summary>Level building: the only place where a level's placements become scene objects.</summary>
internal sealed partial class SceneManager
{
    /// <summary>The goal stands this far above its grid cell, so the ship must fly clear of the top row.</summary>
    private const float Goal__Extra_Height = 400;

    /// <summary>The lost ship sits half a tile right of and below its cell's point, in the middle of the cell.</summary>
    private const float Lost_Ship__Offset = 41.5f;

    private const string Missing_Object_Log_Text = "SceneManager: Load Level: Missing Object: ";

    private void Load_Level(int world_number, int level_number)
    {
        var world = Quorvex.Worlds.Worlds.List().FirstOrDefault(candidate => candidate.World_Number == world_number);
        if (world == null)
        {
            Log.Info("World not found: " + world_number.ToString(CultureInfo.InvariantCulture));
            SceneLoader.Load("Levels");
            return;
        }

        var level = world.Levels.FirstOrDefault(candidate => candidate.Level_Number == level_number);
        if (level == null)
        {
            // Treated like a missing world: a game scene with nothing in it would only strand the player.
            Log.Info("Level Not Found: World: " + world.World_Number.ToString(CultureInfo.InvariantCulture) + " | Level: " + level_number.ToString(CultureInfo.InvariantCulture));
            SceneLoader.Load("Levels");
            return;
        }

        _Current_Level = level;
        Clear_Level_Objects();
        foreach (var placement in level.Placements)
        {
            Load_Level_Placement(placement);
        }

        int cap = 2 * (int)Math.Ceiling(level.Level_Number / 5.0f);
        Rewards__Spare_Parts__Blue__Max = cap;
        Rewards__Hit_Points__Max = cap;
        Rewards__Oxygen__Max = cap;
        Load_Level_Complete();
    }

    /// <summary>Removes debris and enemies left in the scene; templates are inactive and are not found.</summary>
    private void Clear_Level_Objects()
    {
        foreach (var enemy in FindAll<Enemy>())
        {
            enemy.Object.Destroy();
        }

        foreach (var debris in FindAll<Debris>())
        {
            debris.Object.Destroy();
        }
    }

    private void Load_Level_Placement(Placement placement)
    {
        var type = placement.Game_Object_Type;
        Vector3 position = placement.Has_Position
            ? placement.Position
            : new Vector3(Quorvex.Globals.Default__Tile_Size * placement.Column, Quorvex.Globals.Default__Tile_Size * placement.Row, 0);
        if (!placement.Has_Position && type == Game_Object_Types.Goal)
        {
            position.Y += Goal__Extra_Height;
        }

        // The name as the enumeration gives it, from the names written out beside it: a level names hundreds of them.
        string type_name = Game_Object_Type_Names.Of(type);
        SceneObject? placed;
        if (type == Game_Object_Types.None)
        {
            Log.Info(Missing_Object_Log_Text + type_name);
            return;
        }
        else if (type_name.StartsWith("Bubble_01", StringComparison.Ordinal))
        {
            var bubble = Clone_Template(_Prefabs__Bubble_01);
            bubble?.Initialize(type);
            placed = bubble?.Object;
        }
        else if (type_name.StartsWith("Bomb", StringComparison.Ordinal))
        {
            var bomb = Clone_Template(_Prefabs__Bomb_01);
            bomb?.Initialize(type);
            placed = bomb?.Object;
        }
        else
        {
            switch (type)
            {
                case Game_Object_Types.Spacecraft:
                    placed = _Player?.Object;
                    break;
                case Game_Object_Types.Lost_Ship__001:
                    placed = Clone_Template(_Prefabs__Lost_Ship__001)?.Object;
                    position = new Vector3(position.X + Lost_Ship__Offset, position.Y - Lost_Ship__Offset, position.Z);
                    break;
                case Game_Object_Types.Goal:
                    placed = Clone_Template(_Prefabs__Goal)?.Object;
                    break;
                case Game_Object_Types.Block__001:
                    placed = Clone_Template(_Prefabs__Block__001)?.Object;
                    break;
                case Game_Object_Types.Debris__001:
                    placed = Clone_Template(_Prefabs__Debris__001)?.Object;
                    break;
                case Game_Object_Types.Enemy__001:
                    return;
                default:
                    Log.Info(Missing_Object_Log_Text + type_name);
                    return;
            }
        }

        if (placed == null)
        {
            return;
        }

        placed.Transform.Position = position;
        placed.GetComponent<KX_ResolutionTransform>()?.Set_Initial_Position(placed.Transform.Position);
    }

    /// <summary>A new active copy at the top level of the scene, so it acts at once; null without a template.</summary>
    private static T? Clone_Template<T>(T? template)
        where T : SceneComponent => template == null ? null : SceneObject.Clone(template);

    private void Load_Level_Complete()
    {
        Quorvex.Misc.Analytics.Game_Start(_Current_Level!);
        Current_Game__Game_Status = GameStatuses.PrePlaying;
        Talmiro.Globals.Inputs__Pause_Inputs = false;
    }
}
