using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Misc;
using Quorvex.Models;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// Seeded random input in every scene: presses, drags and releases of the pointer, touches in all their
/// phases and the back key at random places, thousands of frames each, wherever the taps lead. Nothing may
/// throw or log an error, the save file stays readable and no balance goes below zero.
/// </summary>
public sealed class Random_Input_Tests : IDisposable
{
    private const int Frames = 3000;

    /// <summary>How often, in frames, the save file is read back and checked.</summary>
    private const int Check_Every = 150;

    private readonly HeadlessHost _host = FirstRun.Start();

    public Random_Input_Tests()
    {
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>How the ad network answers, by name, so each start meets ads that show, fail, stall or come late.</summary>
    private static readonly Dictionary<string, Action<HeadlessAds>> Ad_Answers = new()
    {
        ["at once"] = ads => ads.SucceedAtOnce(),
        ["after a delay"] = ads => ads.SucceedAfterDelay(),
        ["failing"] = ads => ads.Fail(),
        ["never"] = ads => ads.NeverComplete(),
    };

    /// <summary>Where each run starts, on which screen, at which frame time, with which ad network; each row draws its own input.</summary>
    public static TheoryData<string, int, int, int, float, string> Starts => new()
    {
        { "Home", 0, 1080, 1920, 1 / 60f, "at once" },
        { "Levels", 0, 720, 1280, 1 / 60f, "failing" },
        { "Game", 1, 1080, 1920, 1 / 60f, "at once" },
        { "Game", 12, 1080, 2400, 1 / 144f, "after a delay" },
        { "Game", 25, 1200, 1920, 0.1f, "never" },
        { "Toolbox", 0, 1080, 1920, 1 / 30f, "at once" },
        { "Wheel_Of_Fortune", 0, 1080, 1920, 1 / 60f, "at once" },
        { "Wheel_Of_Fortune", 0, 720, 1600, 1 / 60f, "failing" },
        { "Tutorials", 0, 1080, 1920, 1 / 60f, "never" },
        { "Settings", 0, 1440, 2560, 1 / 60f, "after a delay" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Random_input_breaks_nothing_and_keeps_the_record_sound(string scene, int level, int width, int height, float frame_time, string ads)
    {
        var record = new Game_Data();
        record.Inventory.Coins = 3000;
        record.Inventory.Spare_Parts__Blue = 20;
        Assert.True(Data.Save_Data(record));
        Ad_Answers[ads](_host.Ads);
        (_host.ScreenWidth, _host.ScreenHeight, _host.FrameTime) = (width, height, frame_time);
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = Math.Max(level, 1);
        _host.LoadScene(scene);

        // A seed of the row's own values: string hashes differ from process to process.
        var random = new Random((level * 7919) + (width * 31) + height + scene.Length);
        var fingers = new Random_Fingers(_host, random);
        for (int frame = 1; frame <= Frames; frame++)
        {
            fingers.Act();
            Answer_A_Shown_Ad(random);
            if (frame == Frames / 2)
            {
                // The device turns on its side halfway through, as a phone may.
                (_host.ScreenWidth, _host.ScreenHeight) = (height, width);
            }

            _host.Frame();
            if (frame % Check_Every == 0)
            {
                Assert_Record_Is_Sound();
            }
        }

        Assert_Record_Is_Sound();
        Assert.False(string.IsNullOrEmpty(SceneLoader.CurrentSceneName));
    }

    /// <summary>Save files broken or edited by hand, each with the scene it starts in.</summary>
    public static TheoryData<string, string> Broken_Records => new()
    {
        { "{\"Current_Spacecraft\":1,\"Inventory\":{\"Coins\":12", "Home" },
        { "\u0000\u00ff\u00fe garbage", "Toolbox" },
        { "[]", "Levels" },
        { "{\"Inventory\":{\"Coins\":\"many\"}}", "Wheel_Of_Fortune" },
        { "{\"Current_Spacecraft\":7,\"Spacecrafts\":[{\"Type\":0}]}", "Toolbox" },
        { "{\"Spacecrafts\":[{\"Type\":1,\"Levels__Oxygen\":-40,\"Levels__Hit_Points\":-40,\"Levels__Magnetism\":-40,\"Levels__Exhaust__Particles_Per_Second\":-40,\"Levels__Exhaust__Power\":-40,\"Levels__Exhaust__Speed\":-40}]}", "Game" },
        { "{\"Spacecrafts\":[{\"Type\":1,\"Levels__Oxygen\":2147483647,\"Levels__Hit_Points\":2147483647,\"Levels__Magnetism\":2147483647,\"Levels__Exhaust__Particles_Per_Second\":2147483647,\"Levels__Exhaust__Power\":2147483647,\"Levels__Exhaust__Speed\":2147483647}]}", "Game" },
        { "{\"Spacecrafts\":[{\"Type\":1,\"Levels__Magnetism\":100000,\"Levels__Oxygen\":0}]}", "Toolbox" },
        { "{\"Inventory\":{\"Coins\":2147483647,\"Spare_Parts__Blue\":2147483647}}", "Wheel_Of_Fortune" },
        { "{\"Passed_Levels\":[{\"World_Number\":1,\"Level_Number\":999},{\"World_Number\":-3,\"Level_Number\":5,\"Collected_Coins\":-7},{\"World_Number\":1,\"Level_Number\":1},{\"World_Number\":1,\"Level_Number\":1,\"Collected_Lost_Objects\":5}]}", "Levels" },
    };

    [Theory]
    [MemberData(nameof(Broken_Records))]
    public void A_broken_or_edited_save_file_breaks_no_scene_under_random_input(string record_text, string scene)
    {
        LoggedErrors.Expect("game_data.json holds no readable game record");
        File.WriteAllText(Path.Combine(_host.DataFolder, "game_data.json"), record_text);
        _host.Ads.SucceedAtOnce();
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 25;
        _host.LoadScene(scene);

        var random = new Random(record_text.Length);
        var fingers = new Random_Fingers(_host, random);
        for (int frame = 1; frame <= Frames / 2; frame++)
        {
            fingers.Act();
            Answer_A_Shown_Ad(random);
            _host.Frame();
        }

        Assert.False(string.IsNullOrEmpty(SceneLoader.CurrentSceneName));
    }

    /// <summary>A shown full-screen ad is closed now and then, or watched to its end, as a player would.</summary>
    private void Answer_A_Shown_Ad(Random random)
    {
        if (_host.Ads.ShownAd is null)
        {
            return;
        }

        int roll = random.Next(60);
        if (roll == 0)
        {
            _host.Ads.CloseShownAd();
        }
        else if (roll == 1)
        {
            _host.Ads.FinishShownVideo();
        }
    }

    private void Assert_Record_Is_Sound()
    {
        var text = File.ReadAllText(Path.Combine(_host.DataFolder, "game_data.json"));
        var saved = Game_Data_Json.From_Json(text);
        var inventory = saved.Inventory;
        Assert.True(
            inventory.Coins >= 0 && inventory.Spare_Parts__Blue >= 0 && inventory.Spare_Parts__Green >= 0 && inventory.Spare_Parts__Red >= 0 && inventory.Gems >= 0,
            $"a balance went below zero: {text}");
    }
}
