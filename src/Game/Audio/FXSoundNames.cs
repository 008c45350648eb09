/*
 * Holds sound names as compile-time constants for the calls that take a name, such as
 * SoundsController.PlaySound, which plays it in the FX group. SoundsController.ReleaseSounds finds
 * playing sounds by comparing the same string exactly, so a sound should be played and released
 * through the same constant.
 */
namespace Game.Scripts.Audio;

/// <summary>The names of the game's sound effects.</summary>
public static class FXSoundNames
{
    public const string StepLoop = "SFX_step_loop";
    public const string RunLoop = "SFX_run_loop";
    public const string Jump = "SFX_jump";
    public const string SecondJump = "SFX_second_jump";
    public const string Jump01 = "SFX_jump_01";
    public const string Jump02 = "SFX_jump_02";
    public const string Jump03 = "SFX_jump_03";
    /// <summary>
    /// The first of three numbered landing names, though the constant bears no number; Jump
    /// differs, having a name of its own beside Jump01.
    /// </summary>
    public const string Landing = "SFX_landing_01";
    public const string Landing02 = "SFX_landing_02";
    public const string Landing03 = "SFX_landing_03";
    public const string HugeLanding = "SFX_huge_landing";
    public const string Drop = "SFX_drop";

    public const string PutPlant = "SFX_put_plant";
    public const string PlantFinished = "SFX_plant_finished";
    public const string PlantAttack = "SFX_plant_attack";
    public const string PutSkrimbo = "SFX_put_skrimbo";
    public const string SkrimboSpawn = "SFX_skrimbo_spawn";
    public const string SkrimboDeath = "SFX_skrimbo_death";
    public const string SkrimboDespawn = "SFX_skrimbo_despawn";
    public const string DamageIn = "SFX_damage_in";

    public const string MoneyIn = "SFX_money_in";
    public const string BuySeeds = "SFX_buy_seeds";
    public const string BuyMower = "SFX_buy_mower";
    public const string ChoiceSubject = "SFX_choice_subject";
    public const string OpenUIPanel = "SFX_open_UI_panel";
    public const string CloseUIPanel = "SFX_close_UI_panel";
    public const string ButtonClick = "SFX_button_click";
}
