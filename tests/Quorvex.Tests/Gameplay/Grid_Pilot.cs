using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// An automatic pilot for whole levels of the real scene "Game". It reads where the obstacles stand,
/// plans a way of grid cells to the lost ship (while the level still holds one) and then to the goal,
/// and flies it through the joystick. Blocks bar the way; a bubble or a bomb on it is shot down by
/// backing away from it, since the exhaust fires against the ship's movement. When blocks close every
/// way, the lowest bomb it can reach becomes the target, for a bomb's blast opens the blocks around it.
/// </summary>
internal sealed class Grid_Pilot(Joystick_Pilot joystick)
{
    /// <summary>A grid cell on the reference screen; level building scales its places by the screen's two ratios.</summary>
    private const float Reference_Tile = 83;

    /// <summary>The ship takes the next cell as its own this far before that cell's centre, so a turn starts on time.</summary>
    private const float Take_Cell_Before = 22;

    /// <summary>How far behind its cell's centre the ship backs away while it shoots the cell ahead.</summary>
    private const float Shooting_Back_Off = 12;

    /// <summary>A pushed or bounced ship is this far from its cell's centre before it looks up its cell again.</summary>
    private const float Lost_Track = 60;

    /// <summary>The room a gap must leave beyond the ship's width, in world units, for the pilot to fly through it.</summary>
    private const float Room_To_Spare = 4;

    private const int Free_Cost = 1;
    private const int Obstacle_Cost = 4;

    private static readonly (int X, int Y)[] Steps = [(0, 1), (-1, 0), (1, 0), (0, -1)];

    private static Vector2 Tile => new(Reference_Tile * Quorvex.Globals.Screen_Ratio_X, Reference_Tile * Quorvex.Globals.Screen_Ratio_Y);

    private (int X, int Y) _cell;

    private bool _started;

    /// <summary>Flies until the game leaves <c>Playing</c> or the time runs out; true when the game ended in time.</summary>
    public bool Fly_To_Goal(float max_seconds)
    {
        for (float time = 0; time < max_seconds; time += Time.FrameTime)
        {
            if (!Joystick_Pilot.Playing)
            {
                return true;
            }

            Fly_One_Frame();
        }

        return !Joystick_Pilot.Playing;
    }

    private Vector2 Ship => new(joystick.Ship.Transform.Position.X, joystick.Ship.Transform.Position.Y);

    private static Vector2 Centre((int X, int Y) cell) => new Vector2(cell.X, cell.Y) * Tile;

    private static (int X, int Y) Cell_Of(Vector2 position) => ((int)MathF.Round(position.X / Tile.X), (int)MathF.Round(position.Y / Tile.Y));

    private void Fly_One_Frame()
    {
        var ship = Ship;
        if (!_started || Vector2.Distance(ship, Centre(_cell)) > Lost_Track)
        {
            _cell = Cell_Of(ship);
            _started = true;
        }

        var obstacles = Obstacle_Cells();
        var (target_cell, target_point) = Target();
        var path = Plan(obstacles, target_cell, out var reached);
        if (!reached)
        {
            var bomb = Lowest_Reachable_Bomb(obstacles);
            if (bomb is { } bomb_cell)
            {
                path = Plan(obstacles, bomb_cell, out _);
            }
        }

        if (path.Count < 2)
        {
            Steer(target_point - ship);
            return;
        }

        var next = path[1];
        var along = new Vector2(next.X - _cell.X, next.Y - _cell.Y);
        var across = new Vector2(-along.Y, along.X);
        var offset = ship - Centre(_cell);
        float ahead = Vector2.Dot(offset, along);
        float cell_length = MathF.Abs(Vector2.Dot(Tile, along));
        float aside = Vector2.Dot(offset, across);
        var correction = across * Math.Clamp(-aside / 15, -1, 1);

        if (obstacles.TryGetValue(next, out _))
        {
            // Backing away fires the exhaust into the cell ahead; coming back keeps the ship in its cell.
            var heading = ahead > -Shooting_Back_Off ? -along : along;
            Steer(heading + correction);
            return;
        }

        if (ahead >= cell_length - Take_Cell_Before)
        {
            _cell = next;
        }

        Steer(along + correction);
    }

    /// <summary>
    /// Pushes the finger so the ship flies along <paramref name="direction"/>. The joystick's vector lies on
    /// the diamond |x| + |y| = 1 and takes its y share from the finger's angle, so the finger's angle is
    /// worked out from the share the direction wants.
    /// </summary>
    private void Steer(Vector2 direction)
    {
        float sum = MathF.Abs(direction.X) + MathF.Abs(direction.Y);
        if (sum < 1e-4f)
        {
            // On the very point: the finger rests for a frame and the ship flies on as it was.
            joystick.Finger.Frame();
            return;
        }

        float angle = MathF.Abs(direction.Y) / sum * MathF.PI / 2;
        joystick.Push(new Vector2(MathF.Cos(angle) * MathF.Sign(direction.X), MathF.Sin(angle) * MathF.Sign(direction.Y)));
    }

    /// <summary>The cells of the obstacles still standing; a bubble worn out or a block blown up already counts as gone.</summary>
    private static Dictionary<(int X, int Y), Base__Enemy_Object> Obstacle_Cells()
    {
        var cells = new Dictionary<(int X, int Y), Base__Enemy_Object>();
        foreach (var obstacle in SceneComponent.FindAll<Base__Enemy_Object>())
        {
            if (!obstacle._Destroy_Me)
            {
                var position = obstacle.Transform.Position;
                cells[Cell_Of(new Vector2(position.X, position.Y))] = obstacle;
            }
        }

        return cells;
    }

    /// <summary>The lost ship while the level holds one, then the goal; the cell to reach and the point to fly to from it.</summary>
    private static ((int X, int Y) Cell, Vector2 Point) Target()
    {
        var lost = SceneObject.FindAllWithTag("Lost Object").FirstOrDefault();
        if (lost is not null)
        {
            // The lost ship stands on the corner its cell shares with the cells to its right and below.
            var point = new Vector2(lost.Transform.Position.X, lost.Transform.Position.Y);
            return (Cell_Of(point + (new Vector2(-1, 1) * Tile / 2)), point);
        }

        var goal = SceneComponent.FindFirst<Goal>()!.Transform.Position;
        var goal_point = new Vector2(goal.X, goal.Y);
        return (Cell_Of(goal_point), goal_point);
    }

    /// <summary>The cheapest way of cells from the ship's cell to the target (Dijkstra); without a way, the way to the cell nearest to it.</summary>
    private List<(int X, int Y)> Plan(Dictionary<(int X, int Y), Base__Enemy_Object> obstacles, (int X, int Y) target, out bool reached)
    {
        int top = Math.Max(target.Y, _cell.Y) + 2;
        var cost = new Dictionary<(int X, int Y), int> { [_cell] = 0 };
        var from = new Dictionary<(int X, int Y), (int X, int Y)>();
        var queue = new PriorityQueue<(int X, int Y), int>();
        queue.Enqueue(_cell, 0);
        while (queue.TryDequeue(out var cell, out var cell_cost))
        {
            if (cell == target)
            {
                break;
            }

            if (cell_cost > cost[cell])
            {
                continue;
            }

            foreach (var (dx, dy) in Steps)
            {
                var next = (X: cell.X + dx, Y: cell.Y + dy);
                if (next.X < -6 || next.X > 6 || next.Y < 0 || next.Y > top)
                {
                    continue;
                }

                int step_cost = Free_Cost;
                if (obstacles.TryGetValue(next, out var obstacle))
                {
                    if (obstacle is Block)
                    {
                        continue;
                    }

                    step_cost = Obstacle_Cost;
                }
                else if (Too_Narrow(obstacles, next, (dy, dx)))
                {
                    continue;
                }

                int next_cost = cell_cost + step_cost;
                if (!cost.TryGetValue(next, out var known) || next_cost < known)
                {
                    cost[next] = next_cost;
                    from[next] = cell;
                    queue.Enqueue(next, next_cost);
                }
            }
        }

        reached = cost.ContainsKey(target);
        var end = reached ? target : cost.Keys.MinBy(cell => (Math.Abs(cell.X - target.X) + Math.Abs(cell.Y - target.Y), cost[cell]));
        var path = new List<(int X, int Y)> { end };
        while (path[^1] != _cell)
        {
            path.Add(from[path[^1]]);
        }

        path.Reverse();
        return path;
    }

    /// <summary>
    /// Whether the obstacles or walls on both sides of a free cell, across the way the ship passes through it,
    /// leave too little room for the ship. Colliders follow the larger of an object's two scales, so on a
    /// screen of another shape than the reference one they grow across the narrower axis of the grid as well.
    /// </summary>
    private bool Too_Narrow(Dictionary<(int X, int Y), Base__Enemy_Object> obstacles, (int X, int Y) cell, (int X, int Y) across)
    {
        float room = Room_Towards(obstacles, cell, across) + Room_Towards(obstacles, cell, (-across.X, -across.Y));
        return room < (2 * Ship_Radius) + Room_To_Spare;
    }

    /// <summary>The free distance from a cell's centre to what stands next to it on one side.</summary>
    private static float Room_Towards(Dictionary<(int X, int Y), Base__Enemy_Object> obstacles, (int X, int Y) cell, (int X, int Y) side)
    {
        float spacing = MathF.Abs(Vector2.Dot(Tile, new Vector2(side.X, side.Y)));
        var neighbour = (X: cell.X + side.X, Y: cell.Y + side.Y);
        if (neighbour.X < -6 || neighbour.X > 6 || neighbour.Y < 0)
        {
            // The walls and the floor stand half a cell beyond the outermost cells.
            return spacing / 2;
        }

        if (!obstacles.TryGetValue(neighbour, out var obstacle))
        {
            return float.PositiveInfinity;
        }

        var size = obstacle.Object.GetComponent<Collider2D>()!.Bounds.Size;
        return spacing - ((side.X != 0 ? size.X : size.Y) / 2);
    }

    private float Ship_Radius => joystick.Ship.Object.GetComponent<CircleCollider2D>()!.WorldRadius;

    /// <summary>The lowest bomb the ship can reach, when blocks close every way to the target.</summary>
    private (int X, int Y)? Lowest_Reachable_Bomb(Dictionary<(int X, int Y), Base__Enemy_Object> obstacles)
    {
        (int X, int Y)? nearest = null;
        foreach (var (cell, obstacle) in obstacles)
        {
            if (obstacle is Bomb && (nearest is null || cell.Y < nearest.Value.Y))
            {
                Plan(obstacles, cell, out var reachable);
                if (reachable)
                {
                    nearest = cell;
                }
            }
        }

        return nearest;
    }
}
