using System.Collections;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Enums;
using Quorvex.Misc;
using Quorvex.Models;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Scenes.Game;

/// <summary>The end of a game: the win at the goal, the ship's death, and the result popups.</summary>
internal sealed partial class SceneManager
{
    /// <summary>The lost panel waits this long after the explosion clip, so the blast is seen to its end.</summary>
    private const float Popup__Delay_After_Explosion = 0.5f;

    /// <summary>Seconds after a popup shows until the status is set to Over once more.</summary>
    private const float Popup__Delay_Before_Over = 1.5f;

    /// <summary>Called by the goal. Credits what this game collected and stores the passed level.</summary>
    public void Player_Win()
    {
        var game_result = GameResults.Won;
        if (_Current_Level != null && _Current_Level.Has_Lost_Objects && Current_Game__Collected_Lost_Objects == 0)
        {
            game_result = GameResults.Forgot_Lost_Object;
        }

        Game_Over_Common(game_result);
        _Player?.Object.SetActive(false);

        var game_data = Quorvex.Misc.Data.Load_Saved_Data();
        game_data.Inventory.Coins = Balances.Add(game_data.Inventory.Coins, Current_Game__Collected_Coins);
        game_data.Inventory.Spare_Parts__Blue = Balances.Add(game_data.Inventory.Spare_Parts__Blue, Current_Game__Collected_Spare_Parts__Blue);
        if (_Current_Level != null)
        {
            var passed_level = new Passed_Level(_Current_Level)
            {
                Collected_Coins = Current_Game__Collected_Coins,
                Collected_Spare_Parts__Blue = Current_Game__Collected_Spare_Parts__Blue,
                Collected_Lost_Objects = Current_Game__Collected_Lost_Objects,
            };
            game_data.Save_Passed_Level(passed_level);
        }

        // A failed write is logged by the save itself; the game ends the same either way.
        Quorvex.Misc.Data.Save_Data(game_data);
        StartRoutine(Show_Popup(game_result, 0));
    }

    /// <summary>Called by the ship when its hit points or oxygen run out. Nothing is saved.</summary>
    public void Player_Died(Player player)
    {
        Game_Over_Common(GameResults.Lost);
        if (player._Main_Sprite__Idle != null)
        {
            player._Main_Sprite__Idle.Enabled = false;
        }

        if (player._Main_Sprite__Flying != null)
        {
            player._Main_Sprite__Flying.Enabled = false;
        }

        float delay = 0;
        if (player._Explosion_Animation != null)
        {
            player._Explosion_Animation.SetActive(true);
            var animation = player._Explosion_Animation.GetComponent<Animation>();
            if (animation != null)
            {
                foreach (var clip in animation.Clips)
                {
                    if (clip.Name.ToLowerInvariant().Contains("explosion", StringComparison.Ordinal))
                    {
                        delay = clip.Length + Popup__Delay_After_Explosion;
                        break;
                    }
                }

                animation.Play("Explode");
            }
        }

        StartRoutine(Show_Popup(GameResults.Lost, delay));
    }

    private void Game_Over_Common(GameResults game_result)
    {
        Current_Game__Game_Status = GameStatuses.PreOver;
        Quorvex.Globals.Last_Game__Level_Number = _Current_Level?.Level_Number ?? 0;
        Quorvex.Globals.Last_Game__Result = game_result;
        Quorvex.Globals.Games__Completed += 1;
        _Popups__Parent?.Resize();
        if (_Current_Level != null)
        {
            Quorvex.Misc.Analytics.Game_End(_Current_Level, game_result);
        }

        if (game_result == GameResults.Won)
        {
            Talmiro.Misc.Audio.Play_Sound_Effect(_Audio__Win);
        }
    }

    private IEnumerator Show_Popup(GameResults game_result, float delay_in_seconds)
    {
        yield return Wait.Seconds(delay_in_seconds);
        _Popups__Objects?.SetActive(true);
        var panel = game_result switch
        {
            GameResults.Won => _Popups__Won,
            GameResults.Lost => _Popups__Lost,
            GameResults.Forgot_Lost_Object => _Popups__Forgot_Lost_Objects,
            _ => null,
        };
        panel?.SetActive(true);
        StartRoutine(Update_Game_Status(GameStatuses.Over, Popup__Delay_Before_Over));
    }
}
