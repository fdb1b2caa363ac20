using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Misc;
using Quorvex.Models;
using Quorvex.Testing;

namespace Desktop.Tests;

/// <summary>
/// A restless player in a window: seeded presses, drags and releases anywhere on the screen and just off it,
/// the back key now and then, and the window resized to odd shapes between bursts, wherever the taps lead.
/// The input goes through the window host's own gate and ad overlay. Nothing may log an error, and the save
/// file stays a readable record with no balance below zero.
/// </summary>
public sealed class Window_Random_Input_Tests
{
    private const int Seed = 11;

    private const int Frames = 900;

    /// <summary>How often, in frames, the window takes another shape and the save file is read back.</summary>
    private const int ReshapeEvery = 150;

    private static readonly (int Width, int Height)[] Shapes = [(540, 960), (1200, 700), (300, 1000), (720, 1280), (200, 300), (1000, 1000)];

    [DisplayFact]
    public void Random_input_in_a_reshaped_window_breaks_nothing_and_keeps_the_record_sound()
    {
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        using var window = WindowFixture.Open(540, 960, Seed);
        var record = new Game_Data();
        record.Inventory.Coins = 3000;
        record.Inventory.Spare_Parts__Blue = 20;
        Assert.True(Data.Save_Data(record));
        window.Host.LoadScene("Home");
        var random = new Random(Seed);
        var at = Vector2.Zero;
        var held = false;
        var scenes = new HashSet<string>(StringComparer.OrdinalIgnoreCase);

        for (var frame = 1; frame <= Frames; frame++)
        {
            var (pressed, released) = (false, false);
            switch (random.Next(8))
            {
                case 0 when !held:
                    at = new Vector2(random.Next(-20, 561), random.Next(-20, 981));
                    (pressed, held) = (true, true);
                    break;
                case 1 when held:
                    (released, held) = (true, false);
                    break;
                case 2 when held:
                    at += new Vector2(random.Next(-25, 26), random.Next(-25, 26));
                    break;
            }

            window.Host.Frame(new InputSnapshot(pressed, held, released, at, [], random.Next(300) == 0));
            scenes.Add(SceneLoader.CurrentSceneName);
            if (frame % ReshapeEvery == 0)
            {
                var (width, height) = Shapes[(frame / ReshapeEvery) % Shapes.Length];
                window.Resize(width, height);
                var saved = Data.Load_Saved_Data();
                Assert.True(saved.Inventory.Coins >= 0 && saved.Inventory.Spare_Parts__Blue >= 0, $"a balance below zero at frame {frame}");
            }
        }

        Assert.False(window.Host.Closing);
        Assert.True(scenes.Count > 2, $"the taps led no further than {string.Join(" and ", scenes)}");
    }
}
